namespace Torvane.Engine;

/// <summary>Adds the pieces of an image to its mesh, cut down to its area and fill and coloured by its gradient.</summary>
readonly struct ImageShaper(Image image, WidgetMesh mesh, Rect area)
{
    public void Add(Rect piece) => Add(piece, new Rect(0, 0, 1, 1));

    /// <param name="part">What the piece shows, as fractions of the sprite.</param>
    public void Add(Rect piece, Rect part)
    {
        if (piece.IsEmpty)
            return;
        if (image.Fill is ImageFill.Clockwise or ImageFill.Anticlockwise && image.FillAmount < 1)
        {
            AddSector(piece, part);
            return;
        }

        var shown = piece.Intersection(FilledArea());
        if (shown.IsEmpty)
            return;

        AddCorner(shown.Min, piece, part);
        AddCorner(new Vector2(shown.X, shown.YMax), piece, part);
        AddCorner(shown.Max, piece, part);
        AddCorner(new Vector2(shown.XMax, shown.Y), piece, part);
        mesh.CloseQuad();
    }

    Rect FilledArea()
    {
        var empty = area.Size * (1 - image.FillAmount);
        var margin = image.Fill switch
        {
            ImageFill.FromRight => new Insets(empty.X, 0, 0, 0),
            ImageFill.FromBottom => new Insets(0, empty.Y, 0, 0),
            ImageFill.FromTop => new Insets(0, 0, 0, empty.Y),
            _ => new Insets(0, 0, empty.X, 0),
        };
        return margin.Shrink(area);
    }

    /// <summary>A fan with a blade for each eighth of the turn, so that its rim follows the rectangle.</summary>
    void AddSector(Rect piece, Rect part)
    {
        int hub = AddCorner(piece.Center, piece, part);
        int blades = Maths.CeilToInt(image.FillAmount * 8);
        for (int i = 0; i <= blades; i++)
        {
            var (x, y) = MathF.SinCos(Math.Min(i / 8f, image.FillAmount) * MathF.Tau);
            var onSquare = new Vector2(image.Fill == ImageFill.Clockwise ? x : -x, y) / Math.Max(Math.Abs(x), Math.Abs(y));
            int rim = AddCorner(piece.Center + onSquare * piece.Size / 2, piece, part);
            if (i > 0)
                mesh.AddTriangle(hub, rim - 1, rim);
        }
    }

    int AddCorner(Vector2 position, Rect piece, Rect part)
    {
        var color = Color.Lerp(image.Color * image.Shade, image.Color, (position.Y - area.Y) / area.Height);
        return mesh.AddVertex(position, color, part.Min + part.Size * (position - piece.Min) / piece.Size);
    }
}

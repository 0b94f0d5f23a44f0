namespace Torvane.Gameplay.Level;

// Nothing is cut at run time: each way of breaking is prepared, and pieces are only shown or hidden.
public sealed partial class SemiAutomaticNewTarget
{
    /// <summary>How the first hit selects a broken variant.</summary>
    public enum FracturedPieceSearchType
    {
        /// <summary>Four by four cells.</summary>
        Grid,

        /// <summary>Six sectors, in up to three rings.</summary>
        Circular_60,
    }

    /// <summary>A later hit takes off the nearest piece when it is at most this far away.</summary>
    const float ChipReach = 0.25f;

    public Node? MainMesh;

    /// <summary>The broken variants, each the parent of its pieces.</summary>
    public Node[] FracturedMeshes = [];

    public FracturedPieceSearchType FracturedType;

    Node? m_shownVariant;

    public static int VariantFor(FracturedPieceSearchType type, Vector3 localPoint)
    {
        if (type == FracturedPieceSearchType.Grid)
            return 15 - (Cell(localPoint.X) + 4 * Cell(localPoint.Y));

        int sector = (int)(MathF.Atan2(localPoint.Y, localPoint.X) * Maths.RadToDeg + 360) % 360 / 60;
        return sector + 6 * Math.Min((int)(localPoint.Length() / 2), 2);

        static int Cell(float coordinate) => Math.Clamp(Maths.FloorToInt((coordinate + 0.5f) * 4), 0, 3);
    }

    void Chip(Vector3 point)
    {
        if (MainMesh is null || FracturedMeshes.Length == 0)
            return;

        if (m_shownVariant is null)
        {
            m_shownVariant = FracturedMeshes[VariantFor(FracturedType, Node.ToLocal(point)) % FracturedMeshes.Length];
            m_shownVariant.Active = true;
            MainMesh.Active = false;
        }
        else if (m_shownVariant.Children.Where(piece => piece.Active).MinBy(Gap) is { } nearest && Gap(nearest) < ChipReach)
        {
            nearest.Active = false;
        }

        float Gap(Node piece) => Vector3.Distance(piece.Require<MeshView>().Bounds.ClosestPoint(point), point);
    }

    void Mend()
    {
        MainMesh?.Active = true;
        m_shownVariant?.Active = false;
        foreach (var piece in m_shownVariant?.Children ?? [])
            piece.Active = true;
        m_shownVariant = null;
    }
}

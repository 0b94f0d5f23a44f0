namespace Torvane.UI;

/// <summary>Short ways to fill labels.</summary>
public static class LabelExtensions
{
    extension(Label label)
    {
        public void Say(Str text) => label.Text = Strings.Get(text);

        /// <summary>Shows the label with a text; null hides it.</summary>
        public void ShowText(string? text)
        {
            label.Node.Active = text is not null;
            label.Text = text ?? label.Text;
        }

        /// <summary>The same for a label that lies on a plate, which is shown or hidden with it.</summary>
        public void ShowOnPlate(string? text)
        {
            label.Node.Parent?.Active = text is not null;
            label.Text = text ?? label.Text;
        }
    }
}

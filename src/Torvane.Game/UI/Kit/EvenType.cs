namespace Torvane.UI;

/// <summary>
/// Sets each family of labels, such as the titles of the offers side by side in a shop's section, at one size: the smallest
/// that any of them shows once its text has shrunk to its room, so that no title stands larger or smaller than its
/// neighbours' for being shorter or longer.
/// </summary>
public sealed class EvenType : WidgetBehaviour
{
    readonly List<Label[]> m_families = [];

    /// <summary>Takes the place of the families kept so far.</summary>
    public void Keep(IEnumerable<IEnumerable<Label>> families)
    {
        m_families.Clear();
        m_families.AddRange(families.Select(family => family.ToArray()).Where(family => family.Length > 1));
    }

    protected override void OnLateUpdate()
    {
        foreach (var family in m_families)
        {
            float smallest = float.MaxValue;
            foreach (var label in family)
            {
                if (label.IsAlive() && label.Node.Active && label.Text != "" && label.Widget.Width > 0)
                    smallest = Math.Min(smallest, label.ShownSize);
            }
            if (smallest == float.MaxValue)
                continue;
            foreach (var label in family)
            {
                if (label.IsAlive() && label.FontSize > smallest)
                    label.FontSize = smallest;
            }
        }
    }
}

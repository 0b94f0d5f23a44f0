namespace Torvane.Utils;

/// <summary>Scrolls a view to an end or to something in it.</summary>
public static class ScrollRectExtensions
{
    extension(ScrollView view)
    {
        public void ScrollToTop() => view.Progress = 0f;

        public void ScrollToBottom() => view.Progress = 1f;

        public void SnapToCenterChild(Widget child) => view.Reveal(child);

        /// <summary>Brings the target as near to the middle as the ends allow; at once when the duration is 0.</summary>
        public void ScrollToCenter(Widget target, float duration)
        {
            if (duration > 0f)
                Tweens.To(() => view.Offset, offset => view.Offset = offset, view.OffsetOf(target), duration).For(view);
            else
                view.Reveal(target);
        }
    }
}

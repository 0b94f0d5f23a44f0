namespace Torvane.UI;

/// <summary>
/// What a screen of the menu builds for its showing, such as a pass's rows of tiers or the shop's sections, let go of once the
/// screen has been out of sight for a while. The menu lives for as long as a player stays at home, and each such screen
/// visited kept its thousands of widgets, megabytes of them, until the next match; a player going back and forth between two
/// screens still finds them built.
/// </summary>
/// <param name="screen">Whose wait it is: the wait goes with it.</param>
/// <param name="letGo">Destroys what was built, so that the next showing builds it anew.</param>
public sealed class BuiltWhileShown(WidgetBehaviour screen, Action letGo)
{
    /// <summary>Seconds out of sight after which the screen lets go of what it built.</summary>
    public const float KeptFor = 30;

    /// <summary>Seconds after the pages started over by which every picture shown has been drawn from the new page.</summary>
    const float PagesDrawnAnew = 1;

    Tween? m_wait;

    /// <summary>From the screen's showing: what it built stays.</summary>
    public void Shown()
    {
        m_wait?.Kill();
        m_wait = null;
    }

    /// <summary>From the screen's hiding.</summary>
    public void Hidden()
    {
        m_wait?.Kill();
        m_wait = Tweens.After(KeptFor, LetGo).Unscaled().For(screen);
    }

    /// <summary>
    /// What was built goes, and the sprites' pages start over if they ran over while it was shown: the pictures that it alone
    /// showed would otherwise hold a second page for as long as the menu stays, for the pictures shown after them. The pages
    /// before, and what was built, are collected once the pictures still shown have been drawn from the new page.
    /// </summary>
    void LetGo()
    {
        letGo();
        if (Sprites.StartPagesOverIfRunOver())
            Tweens.After(PagesDrawnAnew, CustomResources.SettleMemory).Unscaled().For(screen);
    }
}

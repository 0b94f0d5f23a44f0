using Torvane.UI.InGame;

namespace Torvane.UI;

/// <summary>
/// Stands for a video tutorial. This edition ships no videos, so on its first frame the popup reports the tutorial as seen
/// and closes.
/// </summary>
public sealed class MoviePopup() : PopupBehaviour(Layers.Popup.Movie)
{
    /// <summary>Numbered as <see cref="TutorialType"/> is.</summary>
    public enum MovieType { Invalid = -1, BoltAction, Wind, SemiAutomatic, Blackjack, Hunting, HuntingTle, Length }

    public const string Path = "UI/Generic/MoviePopup";

    MovieType m_type = MovieType.SemiAutomatic;
    bool m_fromSettings;

    /// <param name="fromSettings">A replay, which completes no tutorial.</param>
    public void Init(MovieType movieType, bool fromSettings) => (m_type, m_fromSettings) = (movieType, fromSettings);

    public async Task ContinueButton()
    {
        UiSound.Play(UiSound.Button);
        if (!m_fromSettings && TutorialManager.instance is { } tutorials)
            await tutorials.OnTutorialCompleted((TutorialType)m_type);
        Close();
    }

    protected override void OnStart() => ContinueButton().Forget();

    [Template(Path)]
    Widget Layout() => Kit.Popup(null, Kit.Spinner());
}

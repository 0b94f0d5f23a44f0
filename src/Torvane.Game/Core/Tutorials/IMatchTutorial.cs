namespace Torvane;

/// <summary>A match's tutorial driver, as the rules ask about it. The match's interface plays it.</summary>
public interface IMatchTutorial
{
    /// <summary>The tutorial that the match plays.</summary>
    TutorialType TutorialToPlay { get; }

    /// <summary>The weapons that both shooters are lent in the first duel.</summary>
    IReadOnlyList<TutorialLoadoutWeapon> LoadoutNew { get; }

    /// <summary>While a tutorial runs; never on the duel server.</summary>
    bool IsTutorialPlaying();

    /// <summary>From the start of a tutorial to the end of its match; never on the duel server.</summary>
    bool IsTutorialMatch();

    /// <summary>What a win of the first duel, with the coach, pays.</summary>
    int TrophiesOnWin { get; }

    /// <summary>Whether the match plays the tutorial's script, with its own turns, rather than a film before it.</summary>
    bool ScriptedTutorial { get; }

    /// <summary>Whether this tutorial is the match's and is not done yet; never on the duel server.</summary>
    bool IsInTutorial(TutorialType type);

    /// <summary>Plays the match's tutorial, unless it is done or the match needs none.</summary>
    void StartTutorial();

    /// <summary>Completes once the match has entered its next state.</summary>
    Task OnTutorialCompleted(TutorialType type);

    /// <summary>Takes the tutorial off the screen, as a match that ends early does.</summary>
    void Hide();
}

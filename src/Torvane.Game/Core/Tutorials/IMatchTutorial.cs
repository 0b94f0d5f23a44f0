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
}

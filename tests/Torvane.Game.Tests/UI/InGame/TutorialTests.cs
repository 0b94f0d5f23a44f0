/*
 * Checks when a tutorial is due and how its text box behaves. Due tutorials are decided from the
 * profile and the Loadout, which must be filled before the manager is added; the box tests show a
 * text, let time run and look at the box midway and at the end.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.InGame;

namespace Torvane.Tests;

public sealed class TutorialTests : ProfileTest
{
    /// <summary>
    /// The player has finished the bolt-action tutorial. Of the rows only the wind lesson in a
    /// progression match is due; the same lesson in a tournament is not.
    /// </summary>
    [Theory]
    [InlineData(MatchType.Progression, TutorialType.Wind, true)]
    [InlineData(MatchType.Progression, TutorialType.BoltAction, false)]
    [InlineData(MatchType.Tournament, TutorialType.Wind, false)]
    [InlineData(MatchType.UAMinigame, TutorialType.UAMinigame, false)]
    [InlineData(MatchType.TLE_Survival, TutorialType.SurvivalMultishot, false)]
    public void AGraduateMeetsOnlyTheTutorialsThatAreDue(MatchType match, TutorialType sceneTutorial, bool isDue)
    {
        TutorialManager.MarkTutorialDoneInProfile(TutorialType.BoltAction);
        (Loadout.isValid, Loadout.matchType) = (true, match);

        // The answer is read with no frame in between, so it must be settled as the manager is
        // added.
        var manager = Node.Create("Tutorial").Add(new TutorialManager { TutorialToPlay = sceneTutorial });

        Assert.Equal(isDue, manager.IsInTutorial(sceneTutorial));
    }

    [Fact]
    public void ATextIsDoneOnceItIsTypedAndItsButtonPressed()
    {
        var box = Templates.Get<TutorialBoxTextPopup>("UI/IGMenu/TutorialBoxTextPopup").Instantiate(Canvas.Create().Spawn());
        box.ShowText("A first, rather long text", TutorialTextAlignment.Top, showContinueButton: false, showBoosterImage: false);
        Host.Run(0.2f);
        Assert.False(box.IsDone());

        // Replaces the first text while it is still being typed.
        box.ShowText("Short", TutorialTextAlignment.Center, showContinueButton: true, showBoosterImage: false);
        Host.Run(1);
        // A second is enough to type "Short", so only the unpressed button holds the box back.
        Assert.False(box.IsDone());
        box.OnContinueButtonPressed();
        Assert.True(box.IsDone());
    }

    [Fact]
    public void ATextBeingTypedKeepsEveryWordWhereTheWholeTextPutsIt()
    {
        var box = Templates.Get<TutorialBoxTextPopup>("UI/IGMenu/TutorialBoxTextPopup").Instantiate(Canvas.Create().Spawn());
        const string text = "Hit that target! Press and hold the mouse button, then let go when the dot sits on the bull";
        box.ShowText(text, TutorialTextAlignment.Top, showContinueButton: false, showBoosterImage: false);
        Host.Run(0.3f);
        Assert.False(box.IsDone());
        var typing = box.Node.SelfAndDescendants().Select(node => node.Get<Label>()).OfType<Label>()
            .Single(label => label.Text.Contains("<alpha=#00>", StringComparison.Ordinal));
        // The text itself has no "<", so the first one marks where the part not yet typed begins.
        int typed = typing.Text.IndexOf('<');
        Assert.InRange(typed, 1, text.Length - 1);
        // The markup's length. Characters from the typed position on are shifted by it in the
        // label: with 11 characters of tag and 9 typed, character 9 sits at 20.
        int hidden = typing.Text.Length - text.Length;
        var whileTyping = Enumerable.Range(0, text.Length)
            .Select(index => typing.CharacterBox(index < typed ? index : index + hidden)).ToList();
        int lines = typing.LineCount;

        Host.Run(3);
        Assert.True(box.IsDone());
        Assert.Equal(text, typing.Text);
        Assert.Equal(lines, typing.LineCount);
        // Compares each character's box exactly, so no word may jump to another line as it is
        // typed.
        Assert.Equal(whileTyping, Enumerable.Range(0, text.Length).Select(typing.CharacterBox));
    }

    [Fact]
    public void NoCelebrationFallsOverTheWordsOfATutorialBox()
    {
        var boxes = Templates.Paths.Where(path => path.StartsWith("UI/IGMenu/Tutorial", StringComparison.Ordinal)).ToList();
        // Without this, a changed path would leave the loop empty and the test passing.
        Assert.NotEmpty(boxes);
        foreach (string path in boxes)
        {
            // Drawn in the order of the tree.
            var drawn = Templates.Get(path).Build().SelfAndDescendants().ToList();
            int lastParticles = drawn.FindLastIndex(node => node.Get<CanvasParticles>() != null);
            int firstWords = drawn.FindIndex(node => node.Get<Label>() != null);
            // Later nodes are drawn on top. With no particles the index is -1 and the check holds;
            // a box with no label gives -1 on the right and fails.
            Assert.True(lastParticles < firstWords, $"{path} lets its particles fall over its words.");
        }
    }
}

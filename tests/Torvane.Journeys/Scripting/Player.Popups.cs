using System.Runtime.CompilerServices;
using Torvane.UI;

namespace Torvane.Journeys;

public sealed partial class Player
{
    /// <summary>Starts as a player who is past the first tutorial, and so arrives in the main menu.</summary>
    public async Task StartInMenu()
    {
        await Start(profile => profile.SetBoltActionTutorialDone(true));
        await Reaches(SceneNames.MainMenu);
    }

    readonly List<(Target Popup, Func<Task> Answer)> m_answers = [];

    /// <summary>
    /// From now on, this popup is answered thus wherever the menu opens it by itself, before the buttons that answer any
    /// notice are tried: for a script whose player takes a notice up rather than closing it.
    /// </summary>
    public void Answers(Target popup, Func<Task> answer) => m_answers.Add((popup, answer));

    /// <summary>Answers whatever the menu opens on its own, with the button that a player would take.</summary>
    public async Task DismissPopups()
    {
        // A chest's cards are taken once, not doubled by an advertisement, and a long reveal is tapped through.
        Target[] ways =
        [
            Str.UNLOCK_WEAPON, "ClaimOnce", Str.TRY_NOW, Str.CONTINUE, "Continue", Str.CLAIM, Str.OK, Str.COOL,
            Str.BATTLE_PASS_SHOW, Str.ASK_ME_LATER, Str.NEXT, "Close", "SkipButton",
        ];
        // A chest reveals its cards a tap each, and the trophy road pays several chests and rifles at once: what tells a popup
        // that will not close is that answering it changes nothing, not how many answers it took.
        string? before = null;
        for (int tries = 0, still = 0; tries < 120 && still < StillAnswers; tries++)
        {
            await Wait(1f);
            if (await StaysClear())
                return;
            string now = WhatThePopupsShow();
            still = now == before ? still + 1 : 0;
            before = now;
            // A journey's shots show where it went; a gallery's pages show what their names say, and the popups that it
            // answers on the way, which have pages of their own, only have their texts checked.
            await Look($"popup-{tries}", after: 0, keepsPicture: m_script.Mark is not GalleryAttribute);
            // A popup that opens over another one hides the buttons below it, which wait for their turn.
            if (m_answers.FirstOrDefault(answer => CanTap(answer.Popup)).Answer is { } taken)
                await taken();
            // The popups change on their own meanwhile: a way that goes before its click is looked for again.
            else if (ways.FirstOrDefault(CanTap) is { } way)
                await Tap(way, mayGo: true);
            else if (!ways.Any(way => CanSee(way)))
                await Hit(Key.Escape);
        }
        throw new StuckException("A popup that the menu opened by itself would not close.");
    }

    /// <summary>Answers in a row that leave the popups as they were before a popup counts as stuck.</summary>
    const int StillAnswers = 8;

    static string WhatThePopupsShow() =>
        string.Join(" | ", Layers.OpenSlots.Concat(Target.VisibleLabels.Select(label => label.PlainText)));

    /// <summary>
    /// No popup opens for a while. The menu opens some notices only once a match's rewards have reached the profile or its
    /// home screen has settled, a moment after the last popup closed.
    /// </summary>
    async Task<bool> StaysClear(float seconds = 2f)
    {
        for (double end = Clock.RealTime + seconds; Clock.RealTime < end; await Clock.NextFrame())
        {
            if (Layers.HasActivePopups())
                return false;
        }
        return true;
    }

    /// <summary>
    /// Answers what the menu opens by itself, and goes back to the play tab when a notice led elsewhere, until the screen
    /// shows what the player waits for: something that the home screen opens on its own once it is quiet, such as the
    /// battle pass on a tier reached. Unlike <see cref="GoHome"/>, it never steps back out of a screen.
    /// </summary>
    public async Task AnswersUntil(
        Func<bool> condition, float seconds = 60f, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (double end = Clock.RealTime + seconds; !condition(); await Clock.NextFrame())
        {
            if (Clock.RealTime > end)
                throw new StuckException($"Answered the menu's notices for {seconds} s, waiting for {what}.");
            if (Layers.HasActivePopups())
                await DismissPopups();
            else if (CanTap("TabPlay") && !CanSee("Play", on: "MainSelection"))
                await TapTheTabUnlessANoticeOpens("TabPlay");
        }
    }

    /// <summary>Takes what the menu hands out, and comes back to the home screen from whichever tab it showed.</summary>
    public async Task GoHome()
    {
        // A tab that a popup led to may hand out more of its own, later than the popups before it, and so may the play tab.
        for (int round = 0; round < 6; round++)
        {
            await DismissPopups();

            // A screen that covers the tab bar, such as the tasks that a popup showed, has a way back instead; it may lead to
            // another such screen, and the menu's notices may come again meanwhile.
            for (int step = 0; step < 4 && !CanTap("TabPlay") && CanSee(Str.BUTTON_BACK); step++)
            {
                await Tap(Str.BUTTON_BACK);
                // The battle pass of a season that has ended asks before it lets its unclaimed rewards go.
                await Wait(0.5f);
                if (CanTap(Str.YES))
                    await Tap(Str.YES);
                await DismissPopups();
            }
            if (CanSee("Play", on: "MainSelection") && !Layers.HasActivePopups())
                return;
            // The trophy road holds the tab bar while it moves to a reward that was reached, and then pays it.
            await Until(() => CanTap("TabPlay") || Layers.HasActivePopups(), what: "the tab bar or a popup");
            // The play tab hands out its own notices as it shows again.
            if (!Layers.HasActivePopups())
                await TapTheTabUnlessANoticeOpens("TabPlay");
        }
        throw new StuckException("The menu kept opening popups on the way to the home screen.");
    }

    async Task TapTheTabUnlessANoticeOpens(string tab)
    {
        try
        {
            await Tap(tab, seconds: 3f);
        }
        catch (StuckException) when (Layers.HasActivePopups())
        {
            // A notice opened over the tab bar just then; it is answered first.
        }
    }

    /// <summary>
    /// For the gallery: opens a popup, fills it, takes its picture and closes it. A scene with layers must be open.
    /// </summary>
    public async Task Show<T>(Layers.Popup slot, string path, Action<T>? fill = null) where T : class
    {
        var popup = Layers.CreatePopup<T>(slot, path) ?? throw new StuckException($"{path} did not open.");
        fill?.Invoke(popup);
        await Shot(typeof(T).Name);
        Layers.DestroyPopup(slot);
    }
}

/*
 * Builds the popup's widget tree from the cheats listed in Sections: a grid of jump buttons above
 * one scrolling column of sections, groups and controls. Layout calls BuildSection, which calls
 * BuildGroup, which flattens the group's cheats and hands their split paths to the recursive
 * BuildContainer. The names given on the way down join into slash-separated paths such as
 * Progression/AddTrophies/Title, by which the steps in Builders address their controls. The tree
 * therefore has to exist before those steps run, and renaming a level breaks the lookups that use
 * it.
 */
using Torvane.UI;

namespace Torvane.Debugging;

public sealed partial class CheatsPopupMainMenu
{
    public const string Path = DebugInfoToggler.MainMenuCheatsPath;

    const int BUTTON_COLUMNS = 2;

    [Wired] ScrollView m_scroll;

    // The lines that no group looks up, found once by their names.
    Label m_hardCurrencyFreeText = null!;
    Label m_hardCurrencyPurchasedText = null!;
    Label m_gameDebugSeedText = null!;
    Label m_performanceProfileText = null!;
    Label m_deviceInfoText = null!;

    /// <summary>The groups' building steps, in the order in which they run.</summary>
    static readonly Action<CheatsPopupMainMenu>[] Builders =
    [
        p => p.Tutorials_Init(), p => p.AddItems_Init(), p => p.AddParts_Init(), p => p.WildCards_Init(),
        p => p.AddTrophies_Init(), p => p.ChooseRound_Init(), p => p.WeaponUpgrades_Init(), p => p.WeaponPerks_Init(),
        p => p.HuntingAbTest_Init(), p => p.WinLose_Init(), p => p.Times_Init(), p => p.Resolution_Init(), p => p.FPS_Init(),
        p => p.Multiplayer_Init(), p => p.BrannockMenu_Init(), p => p.DebugTexts_Init(), p => p.MarketingCheats_Init(),
        p => p.TournamentCheats_Init(), p => p.Boosters_Init(), p => p.Collectibles_Init(), p => p.ChangeRoundCalibers_Init(),
        p => p.OverrideWeaponBody_Init(), p => p.BattlePass_Init(), p => p.Career_Init(), p => p.Chests_Init(),
        p => p.ScoreAttack_Init(), p => p.Blackjack_Init(), p => p.Survival_Init(), p => p.MetaTLE_Init(),
        p => p.RefreshSeedInfo(), p => p.DailyTasksAchievements_Init(), p => p.Bots_Init(), p => p.DailyLogin_Init(),
        p => p.LotteryWheel_Init(), p => p.HuntingIntroTLE_Init(), p => p.HuntingTLE_Init(), p => p.LevelTheme_Init(),
        p => p.HallOfFame_Init(),
    ];

    [Template(Path)]
    Widget Layout()
    {
        var sections = Sections;
        var jumps = Kit.Grid(3,
            [
                JumpButton("All", BackButton).Named("JumpAll"),
                .. sections.Select(section => JumpButton(section.Name, () => JumpToCategoryButton(section.Name))),
            ]).Set<GridLayout>(grid => grid.Spacing = Kit.TightGap);
        var content = Kit.Column(
            [
                Kit.Row(Kit.Button(Str.BUTTON_BACK, ButtonStyle.Neutral.Small, BackButton).Named("BackButton")).Named("Back"),
                .. sections.Select(BuildSection),
            ]).Named("CheatsContent").Gap(Kit.Gap).Align(Anchor.Top);
        // The jump grid stays outside the scroll view, so it does not move with the sections. The
        // scroll view is kept in m_scroll as it is created.
        return Kit.Dialog(Tone.Red, "Cheats", CloseButton,
            jumps,
            Kit.Inset(Kit.Scroll(Kit.Column(content).Named("Viewport").Pad(Kit.TightGap), m_scroll = new ScrollView())
                .Named("ScrollView")).Pad(6).Grow());
    }

    static Widget JumpButton(string section, Action onClick)
    {
        var style = ButtonStyle.Quiet.Small with { MinWidth = 0, Height = 96 };
        return Kit.Button(style, onClick, Kit.Label(section, style.Lettering.Sized(36).OneLine))
            .Hug(false)
            .Named($"Jump{section}");
    }

    Widget BuildSection(CheatSection section) =>
        Kit.Column([Kit.Section(section.Name), .. section.Groups.Select(BuildGroup)]).Named(section.Name).Gap(Kit.TightGap);

    Widget BuildGroup(CheatGroup group)
    {
        // Depth 0 means that no part of a path has been used yet. Split returns at least one part,
        // so each control has a name for this level.
        var body = BuildContainer(CheatRun.Flatten(group.Cheats).Select(cheat => (cheat.Path.Split('/'), cheat)).ToList(), 0);
        var panel = Kit.Panel(Kit.Column(group.Title.Length == 0 ? null : Kit.Label(group.Title, TextStyle.Name.Golden), body)
            .Gap(Kit.TightGap).Pad(Kit.Gap));
        return group.Name.Length == 0 ? panel : panel.Named(group.Name);
    }

    /// <summary>
    /// Lays out the controls below one level of their paths: a control ends its path here or shares a named container with
    /// its neighbours; buttons and boxes in a run share rows.
    /// </summary>
    Widget BuildContainer(List<(string[] Parts, CheatControl Cheat)> cheats, int depth)
    {
        // For the paths A, B/C, B/D and E at depth 0, A and E are built here, while B becomes one
        // container whose own call at depth 1 builds C and D.
        var column = Kit.Column().Gap(Kit.TightGap);
        List<Widget> run = [];
        void EndRun()
        {
            if (run.Count == 0)
                return;
            // A lone button gets a single column; three make two columns and a second row.
            column.Containing(Kit.Grid(Math.Min(BUTTON_COLUMNS, run.Count), run)
                .Set<GridLayout>(grid => grid.Spacing = Kit.TightGap));
            run = [];
        }

        for (int i = 0; i < cheats.Count;)
        {
            var (parts, cheat) = cheats[i];
            if (parts.Length == depth + 1)
            {
                var widget = cheat.Build(this);
                // Small controls wait in the run. A wide one first ends the run, so that the
                // screen keeps the order of the list.
                if (cheat.IsSmall)
                    run.Add(widget);
                else
                {
                    EndRun();
                    column.Containing(widget);
                }
                i++;
                continue;
            }

            EndRun();
            string name = parts[depth];
            // Only adjacent controls are gathered, so a name that returns after another control
            // opens a second container. The control at i matches itself, so inner is never empty
            // and the loop moves on.
            var inner = cheats.Skip(i).TakeWhile(each => each.Parts.Length > depth + 1 && each.Parts[depth] == name).ToList();
            column.Containing(BuildContainer(inner, depth + 1).Named(name));
            i += inner.Count;
        }
        EndRun();
        return column;
    }
}

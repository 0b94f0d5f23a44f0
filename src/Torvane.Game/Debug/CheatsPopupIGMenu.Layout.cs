/*
 * Builds the match cheats dialog: one scrolling column of titled groups, put together from small
 * helpers for a button, a box, a group and a two-column grid. While it builds, Layout stores the
 * boxes, lists, sliders and labels in the fields and binds them to the class's handlers. Refresh
 * and the handlers read and write those fields later, so the layout has to exist before either
 * runs. A new control that shows a state needs a field, a place in Layout, a handler and a line in
 * Refresh.
 */
using Torvane.UI;

namespace Torvane.Debugging;

public sealed partial class CheatsPopupIGMenu
{
    /// <summary>
    /// This box and the next show one value, the match's active cheat, so ticking one clears the
    /// other. Their handlers read both fields and ignore the value passed in.
    /// </summary>
    [Wired] Toggle m_perfectAimToggle;
    [Wired] Toggle m_windCompensationToggle;
    [Wired] Toggle m_linearWindToggle;
    [Wired] Toggle m_fogDebug;
    [Wired] Dropdown m_playerBoostersActiveDropdown;
    [Wired] Dropdown m_opponentBoostersActiveDropdown;
    /// <summary>
    /// The two weapon boxes feed one choice of actor. Both may be ticked; the one ticked last wins
    /// until it is cleared.
    /// </summary>
    [Wired] Toggle m_weaponDebugInfoPlayerToggle;
    [Wired] Toggle m_weaponDebugInfoOpponentToggle;
    [Wired] Toggle m_botWantsToWin;
    [Wired] Toggle m_botShowDebug;
    [Wired] Toggle m_targetShowScoreDebug;
    /// <summary>
    /// In the four collectible lists a row's number is the item's place in its dictionary, which
    /// Equip turns back into a key.
    /// </summary>
    [Wired] Dropdown m_collectibleBullets;
    [Wired] Dropdown m_collectibleTargetFrames;
    [Wired] Dropdown m_collectibleEffects;
    [Wired] Dropdown m_collectibleReticles;
    [Wired] Label m_playerScore;
    /// <summary>
    /// Ticked means that damage is off, the reverse of the flag that the match reports and takes.
    /// </summary>
    [Wired] Toggle m_survivalNoDamageToggle;
    [Wired] Toggle m_survivalUnlimitedPowerupsToggle;
    /// <summary>
    /// Written by OnUpdate, and only during a semi-automatic round.
    /// </summary>
    [Wired] Label m_hcBalloonCooldown;
    [Wired] Toggle m_toggleHealthBarDebugMP;
    [Wired] Dropdown m_WeaponType;
    [Wired] Dropdown m_Weapon;
    [Wired] Toggle m_ClickTen;
    [Wired] Toggle m_CameraMove;
    [Wired] Toggle m_NoSway;
    [Wired] Toggle m_SlowSpeed;
    /// <summary>
    /// Ticked means hidden: the value reaches ShowAllUI as its hide argument.
    /// </summary>
    [Wired] Toggle m_ShowUI;
    [Wired] Toggle m_ShowWeapon;
    [Wired] Toggle m_greenScreen;
    /// <summary>
    /// A factor from 1 to 30, not degrees: ChangeCamera multiplies it by the eye's distance and
    /// clamps the result.
    /// </summary>
    [Wired] Slider m_ChangeCamera;
    /// <summary>
    /// A share of the target's distance, from 0 to 0.2: with the target 50 away the eye goes back
    /// 10 at most.
    /// </summary>
    [Wired] Slider m_ChangeCameraPosition;
    /// <summary>
    /// Runs parallel to s_postEffects: box i switches effect i, and the length follows that table.
    /// </summary>
    readonly Toggle[] m_postEffectToggles = new Toggle[s_postEffects.Length];

    static ButtonStyle Small => ButtonStyle.Neutral.Small with { MinWidth = 0 };

    /// <summary>
    /// The name identifies the widget and the caption is what the tester reads, so either can
    /// change alone. The handler is passed on without the Log.Guard that CheatButton puts around
    /// its own.
    /// </summary>
    static Widget Press(string name, string caption, Action onClick) =>
        Kit.Button(Small, onClick, Kit.Label(caption, Small.Lettering.Sized(36).OneLine)).Hug(false).Named(name);

    /// <summary>
    /// The out parameter puts the box into a field, because Refresh must set it later and some
    /// handlers read its IsOn. The box gets no name here, unlike a button from Press.
    /// </summary>
    static Widget Tick(out Toggle toggle, string caption, Action<bool> onChange) =>
        Kit.Checkbox(out toggle, caption, onChange).Set<Label>(label => label.Lettering = TextStyle.Small.Colored(Palette.Text));

    /// <summary>
    /// The title is both the golden heading and the widget's name, so rewording it also renames the
    /// widget.
    /// </summary>
    static Widget Group(string title, params IEnumerable<Widget?> rows) =>
        Kit.Panel(Kit.Column([Kit.Label(title, TextStyle.Name.Golden), .. rows]).Gap(Kit.TightGap).Pad(Kit.Gap)).Named(title);

    /// <summary>
    /// Takes any number of cells, not just two; the five post effects, for instance, leave the last
    /// one without a partner.
    /// </summary>
    static Widget Pair(params IEnumerable<Widget?> cells) =>
        Kit.Grid(2, cells).Set<GridLayout>(grid => grid.Spacing = Kit.TightGap);

    /// <summary>
    /// The out arguments fill the fields as the tree is built. In the effects group each box's
    /// lambda captures its own i, so the second box calls PostEffect(1, on) for motion blur. The
    /// slider limits set here are the ranges that SetCameraPosition and ChangeCamera work with, and
    /// the minigame field calls its handler on Submitted.
    /// </summary>
    [Template(Path)]
    Widget Layout() => Kit.Dialog(Tone.Red, "Match cheats", CloseButton,
        Kit.Inset(Kit.Scroll(Kit.Column(
                Group("Result",
                    Pair(Press("EndGameWin", "Win match", EndGameWin), Press("EndGameFail", "Lose match", EndGameFail),
                        Press("EndRoundWin", "Win round", EndRoundWin), Press("EndRoundLose", "Lose round", EndRoundLose),
                        Press("EndRoundDraw", "Draw round", EndRoundDraw), Press("ThrowException", "Throw", ThrowException))),
                Group("Aim and wind",
                    Pair(Tick(out m_perfectAimToggle, "Perfect aim", _ => GameplayPerfectAim()),
                        Tick(out m_windCompensationToggle, "Wind mark", _ => GameplayVerticalIndicator()),
                        Tick(out m_linearWindToggle, "Linear wind", _ => GameplayLinearWind()),
                        Tick(out m_fogDebug, "Fog values", FogDebugToggle))),
                Group("Effects", Pair([.. s_postEffects.Select((effect, i) =>
                    Tick(out m_postEffectToggles[i], effect.Name, on => PostEffect(i, on)))])),
                Group("Boosters",
                    Kit.Dropdown(out m_playerBoostersActiveDropdown, null, SelectPlayerBoooster).Named("PlayerBooster"),
                    Kit.Dropdown(out m_opponentBoostersActiveDropdown, null, SelectOpponentBoooster).Named("OpponentBooster")),
                Group("Read-outs",
                    Pair(Tick(out m_weaponDebugInfoPlayerToggle, "Player weapon", WeaponDebugInfoPlayerToggle),
                        Tick(out m_weaponDebugInfoOpponentToggle, "Opponent weapon", WeaponDebugInfoOpponentToggle),
                        Tick(out m_targetShowScoreDebug, "Score points", TargetShowDebugScorePoint),
                        Tick(out m_toggleHealthBarDebugMP, "Duel health", ToggleHealthBarDebugMP)),
                    Press("TogglePauseDebug", "Pause read-outs", TogglePauseDebug)),
                Group("Bot",
                    Pair(Tick(out m_botWantsToWin, "Bot wins round", BotAIWinToggle),
                        Tick(out m_botShowDebug, "Bot read-outs", BotShowDebugInfo))),
                Group("Collectibles",
                    Kit.Dropdown(out m_collectibleBullets, null, SelectCollectibleBullet).Named("Bullets"),
                    Kit.Dropdown(out m_collectibleTargetFrames, null, SelectCollectibleTargetFrame).Named("Targets"),
                    Kit.Dropdown(out m_collectibleEffects, null, SelectCollectibleEffect).Named("Effects"),
                    Kit.Dropdown(out m_collectibleReticles, null, SelectCollectibleReticle).Named("Reticles")),
                Group("Modes",
                    Kit.Label(out m_playerScore, TextStyle.Small.Colored(Palette.Text)).Align(Anchor.Left),
                    Pair(Press("ScoreAttackAdd100", "Score +100", () => ScoreAttackAddPoints(100)),
                        Press("ScoreAttackReset", "Score 0", ScoreAttackResetPoints),
                        Tick(out m_survivalNoDamageToggle, "No damage", SurvivalNoDamageToggle),
                        Tick(out m_survivalUnlimitedPowerupsToggle, "Endless power-ups", SurvivalUnlimitedPowerups),
                        Press("SurvivalNextWave", "Next wave", SurvivalNextWave),
                        Press("ResetHCBalloonCooldown", "Balloon now", ResetHCBalloonCooldown),
                        Press("SpeedUpBalloonsSpawn", "Quick balloons", SpeedUpBalloonsSpawn)),
                    Kit.Label(out m_hcBalloonCooldown, TextStyle.Small.Colored(Palette.Text)).Align(Anchor.Left),
                    Kit.Input(out var minigame, "Minigame power").Named("MinigamePower")
                        .Set<InputField>(field => field.Submitted += UAMinigameScoreOverride)),
                Group("Capture",
                    Pair(Tick(out m_ClickTen, "Click ten", On_ClickTen), Tick(out m_NoSway, "No sway", On_ClickNoSway),
                        Tick(out m_CameraMove, "Side camera", On_CameraMove), Tick(out m_SlowSpeed, "Slow targets", SlowSpeed),
                        Tick(out m_ShowUI, "Hide interface", ShowAllUI),
                        Tick(out m_ShowWeapon, "Head and rifle", ShowHeadAndWeapon),
                        Tick(out m_greenScreen, "Green screen", GreenScreen),
                        Press("StopTimer", "Stop timer", On_ClickStopGame),
                        Press("StartTimer", "Start timer", On_ClickStartGame)),
                    Kit.Label("Camera back", TextStyle.Small.Colored(Palette.Text)).Align(Anchor.Left),
                    Kit.Slider(out m_ChangeCameraPosition, SetCameraPosition).Named("CameraPosition")
                        .Set<Slider>(slider => (slider.Min, slider.Max) = (0, 0.2f)),
                    Kit.Label("Field of view", TextStyle.Small.Colored(Palette.Text)).Align(Anchor.Left),
                    Kit.Slider(out m_ChangeCamera, ChangeCamera).Named("CameraFieldOfView")
                        .Set<Slider>(slider => (slider.Min, slider.Max) = (1, 30))),
                Group("Weapon",
                    Kit.Dropdown(out m_WeaponType, null, SelectWeapenType).Named("Caliber"),
                    Kit.Dropdown(out m_Weapon, null, SelectWeapen).Named("WeaponChoice")))
            .Gap(Kit.TightGap).Pad(Kit.TightGap).Align(Anchor.Top))).Pad(6).Grow());
}

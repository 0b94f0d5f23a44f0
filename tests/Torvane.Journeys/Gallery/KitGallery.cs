/*
 * Builds sample pages out of the Kit's widgets and takes one shot of each. Show goes through the
 * pages in turn; a page method returns a newly built tree, and no state passes from one page to
 * the next. Control states such as a ticked box or a slider's value are set while the tree is
 * built, not by tapping. The small helpers at the end turn one value, such as a rarity or a place,
 * into a filled sample, so that pages can share them.
 */
using Torvane.Economy;
using Torvane.UI;

namespace Torvane.Journeys;

/// <summary>Pages that show the kit and the widgets under it.</summary>
static class KitGallery
{
    /// <summary>
    /// Read from the enum, so a tone added there gets its tag on the Surfaces page with no change
    /// here.
    /// </summary>
    static readonly Tone[] s_tones = Enum.GetValues<Tone>();

    /// <summary>
    /// Each page is built just before its own shot, as the argument of the call, and the shots are
    /// awaited one by one because they share one player.
    /// </summary>
    [Gallery("kit")]
    static async Task Show(Player player)
    {
        await player.Shot("buttons", Buttons());
        await player.Shot("surfaces", Surfaces());
        await player.Shot("dialog", Dialog());
        await player.Shot("reward", Reward());
        await player.Shot("widgets", Widgets());
    }

    /// <summary>
    /// The discarded out parameters are the controls themselves; Set with a type argument reaches
    /// them from outside instead, which lets the whole page stay one expression. The second input
    /// box holds an unclosed bold tag, to show what the box makes of markup in its text.
    /// </summary>
    static Widget Buttons() => Kit.Page(Tone.Navy, Kit.TitleBar("BUTTONS", Nothing, Kit.InfoButton(Nothing, 96)),
        Kit.Button("PLAY", ButtonStyle.Primary.Large, Nothing).Containing(Kit.Shine()),
        Kit.Buttons(Kit.Button("CANCEL", ButtonStyle.Danger, Nothing), Kit.Button("CLAIM", ButtonStyle.Confirm, Nothing)),
        Kit.Buttons(
            Kit.Button("DETAILS", ButtonStyle.Neutral, Nothing).Containing(Kit.Badge("12")),
            Kit.Button("领取全部奖励", ButtonStyle.Premium, Nothing)),
        Kit.Row(
            Kit.Button("LATER", ButtonStyle.Quiet.Small, Nothing),
            Kit.Button("LOCKED", ButtonStyle.Confirm.Small, Nothing).Set<Button>(button => button.Interactable = false),
            Kit.PriceButton(out _, "kit/clock", ButtonStyle.Primary.Small, Nothing).Set<Label>(price => price.Text = "1,250")),
        Kit.Row(
            Kit.CloseButton(Nothing),
            Kit.IconButton("kit/refresh", Tone.Green, Nothing).Containing(Kit.Badge()),
            Kit.RoundButton("kit/help", Tone.Purple, Nothing),
            Kit.RoundButton("kit/chevron", Tone.Gold, Nothing),
            Kit.InfoButton(Nothing),
            Kit.PlusButton(Nothing)),
        Kit.Section("CONTROLS"),
        Kit.Tabs(out _, null, "DAILY", "WEEKLY", "CAREER"),
        Kit.Inset(
            Kit.Field("Music", Kit.Slider(out _).Wide(480).Set<Slider>(slider => slider.Value = 0.7f)),
            Kit.Field("Vibration", Kit.Row(Kit.Switch(out _), Kit.Switch(out _).Set<Toggle>(toggle => toggle.IsOn = true))),
            Kit.Field("Units", Kit.Dropdown(out _, ["Metres", "Yards"]))).Gap(Kit.TightGap),
        Kit.Row(Kit.Input(out _, "Your name").Grow(), Kit.Input(out _, "").Grow().Set<InputField>(box => box.Text = "<b>Ace")),
        Kit.Row(Kit.Checkbox(out _, "Remind me").Set<Toggle>(toggle => toggle.IsOn = true), Kit.Checkbox(out _, "Ask again")));

    /// <summary>
    /// The grid has a card for each rarity but the enum's last value, which the range ..^1 drops,
    /// and then one more Rare card that carries the selection frame. The list at the end is filled
    /// inside Set because its out variable is assigned only once InsetList has run; its places 1 to
    /// 20 give scores from 955 down to 290.
    /// </summary>
    static Widget Surfaces() => Kit.Page("SURFACES", Nothing,
        Kit.Ribbon("SEASON REWARDS"),
        Kit.Grid(3, Enum.GetValues<Armory.RarityType>()[..^1].Select(Card))
            .Containing(Card(Armory.RarityType.Rare).Containing(Kit.Selection())),
        Kit.Row(s_tones.Select(tone => Kit.Tag("NEW", tone))).Gap(Kit.TightGap),
        Kit.Grid(2, Bar(Tone.Green, 7), Bar(Tone.Gold, 10), Bar(Tone.Blue, 1), Bar(Tone.Red, 4)),
        Kit.Row(
            Kit.Panel(Kit.Label("Panel", TextStyle.Heading), Kit.Timer(out _).Set<Label>(time => time.Text = "2h 15m")).Grow(),
            Kit.Panel(Tone.Purple, Kit.Label("Offer", TextStyle.Heading), Kit.Label("Twice the rewards")).Grow()),
        Kit.Tooltip(Kit.Label("Win duels to fill this slot", TextStyle.Ink)),
        Kit.InsetList(out var list).Set(_ => list.Containing(Enumerable.Range(1, 20).Select(Standing))));

    /// <summary>
    /// The Buttons page is built again to lie under the dialog. Places 1, 4 and 5 are chosen
    /// because Standing gives them three different tones: gold, blue and navy.
    /// </summary>
    static Widget Dialog() => Kit.Layer(Buttons(), Kit.Dialog("DAILY REWARD", Nothing,
        Kit.Label("Come back every day for <color=#FFC933>better prizes</color>. The seventh day holds a legendary card."),
        Kit.Grid(3, Card(Armory.RarityType.Common), Card(Armory.RarityType.Epic), Card(Armory.RarityType.Legendary)),
        Kit.Inset(Standing(1), Standing(4), Standing(5)).Gap(Kit.TightGap).Pad(18),
        Kit.Buttons(Kit.Button("LATER", ButtonStyle.Neutral, Nothing), Kit.Button("CLAIM", ButtonStyle.Confirm, Nothing))));

    /// <summary>
    /// Layers and stacks list their children from back to front, so the backdrop comes first and
    /// the sparkle comes after the card.
    /// </summary>
    static Widget Reward() => Kit.Layer(
        Kit.Backdrop(Tone.Purple),
        Kit.Confetti(),
        Kit.Column(
            Kit.Label("VICTORY!", TextStyle.Hero.Golden),
            Kit.Ribbon("NEW RIFLE", Tone.Red),
            Kit.Stack(
                Kit.Rays(Palette.Gold, 1200),
                Kit.Card(Armory.RarityType.Legendary, CardSize.Large, Kit.Picture("kit/lock").Grow()),
                Kit.Sparkle(120).At(Anchor.Center, 190, 240)).Tall(840),
            Kit.Button("CONTINUE", ButtonStyle.Primary, Nothing)).Fill(Kit.Margin));

    /// <summary>
    /// The sizes of the two image stacks belong together. A clip of 90 is half of 180, so it makes
    /// a circle. In the second, padding of 36 on each side leaves 180 - 72 = 108 for the masked
    /// stack, and its radius of 54 is half of that; the box reaches 36 back out, and the inverted
    /// mask keeps only what lies outside the circle. Change one number and the others must follow.
    /// </summary>
    static Widget Widgets() => Kit.Page("WIDGETS", null,
        Kit.Label("Bullseye! Яблочко! 正中靶心！", TextStyle.Title),
        Kit.Inset(
            Paragraph("Hold to aim, and let go to fire. Mind the wind: it carries the bullet a long way."),
            Paragraph("Удерживайте, чтобы прицелиться, и отпустите для выстрела. Следите за ветром."),
            Paragraph("按住屏幕瞄准，松开即可射击。请注意风向，子弹会被风吹偏（距离越远越明显）。"),
            Paragraph("長押しで狙い、指を離すと発射します。風に注意しましょう。"),
            Paragraph("길게 눌러 조준하고 손을 떼면 발사됩니다. 바람을 조심하세요.")),
        Kit.Label("<s>1,200</s> <color=#74E85C>900</color> <sprite=kit/clock> <size=60%>small</size> <alpha=#60>faint",
            TextStyle.Heading),
        Kit.Label("<b>Bold</b>, <i>italic</i>, <u>underlined</u> and " + RichText.Escape("<color=red>literal")),
        Kit.Row(Shrunk(420), Shrunk(300), Shrunk(210)),
        Kit.Section("IMAGES"),
        Kit.Row(
            Filled(ImageFill.Clockwise),
            Filled(ImageFill.Anticlockwise),
            Filled(ImageFill.FromBottom),
            Kit.Icon("kit/lock", 144).Set(icon => icon.IsGreyed = true),
            Kit.Spinner()),
        Kit.Row(
            Kit.Stack(Kit.Image("kit/card_epic")).Sized(180).Clipped(90),
            Kit.Stack(Kit.Stack(Kit.Box(Palette.Gold).Fill(-36)).With(new Mask { Radius = 54, IsInverted = true }))
                .Pad(36).Sized(180),
            Kit.Panel(Tone.Green, Kit.Label("Half")).Faded(0.5f),
            Kit.Tag("TURNED", Tone.Gold).Turned(15)));

    static void Nothing() { }

    /// <summary>
    /// The caption is the enum member's name, put in capitals by the invariant culture, so it
    /// doesn't vary with the machine's language.
    /// </summary>
    static Widget Card(Armory.RarityType rarity) => Kit.Card(rarity, CardSize.Medium,
        Kit.Label(rarity.ToString().ToUpperInvariant(), TextStyle.Tag),
        Kit.Icon("kit/clock", 144).Grow(),
        Kit.Label("x25", TextStyle.Number));

    /// <summary>
    /// Takes 0 to 10. Dividing by 10f keeps the fraction: 7 gives a value of 0.7 and the text 7/10,
    /// where whole-number division would give 0.
    /// </summary>
    static Widget Bar(Tone tone, int tenths)
    {
        var widget = Kit.Bar(out var bar, out var text, tone);
        (bar.Value, text.Text) = (tenths / 10f, $"{tenths}/10");
        return widget;
    }

    /// <summary>
    /// Place 4 is the player's own row, so the tone and the name both test for it and must change
    /// together. The score falls by 35 a place: 955 for the first, 850 for the fourth. It would
    /// drop below zero from place 29.
    /// </summary>
    static Widget Standing(int place) => Kit.ListRow(place switch { 1 => Tone.Gold, 4 => Tone.Blue, _ => Tone.Navy },
        Kit.Label($"{place}", TextStyle.Heading).Wide(60),
        Kit.Label(place == 4 ? "You" : "Longshot", TextStyle.Name).Align(Anchor.Left).Grow(),
        Kit.Amount("kit/check", $"{990 - place * 35}"));

    static Widget Paragraph(string text) => Kit.Label(text).Align(Anchor.Left);

    /// <summary>
    /// Only the width differs between calls, so pills side by side show how the same heading fits
    /// less and less room.
    /// </summary>
    static Widget Shrunk(float width) => Kit.Pill(Kit.Label("Shrinks", TextStyle.Heading)).Wide(width);

    /// <summary>
    /// Filled to 0.7, because a full ring would look the same whichever way it fills.
    /// </summary>
    static Widget Filled(ImageFill fill) =>
        Kit.Icon("kit/ring", 144).Tinted(Palette.Info).Set<Image>(image => (image.Fill, image.FillAmount) = (fill, 0.7f));
}

using Torvane.Economy;

namespace Torvane.UI.PlayTab;

/// <summary>
/// Shows the caliber of each round of the coming match like a slot machine: each item drops out, spins through the unlocked
/// calibers and drops in on its round's, one after the other, and the caller hears when the last has settled.
/// </summary>
public sealed class MatchRounds : WidgetBehaviour
{
    /// <summary>How far an icon slides in and out, in layout units.</summary>
    public const float POSY = 250f;

    /// <summary>One intermediate spin step, in seconds.</summary>
    public const float DURATION = 0.15f;

    /// <summary>Intermediate calibers that an item passes before it settles.</summary>
    public const int SPIN_STEPS = 7;

    const float DROP_SECONDS = 0.3f;
    const float STAGGER = DURATION * 1.5f;
    const float CALLBACK_DELAY = 0.5f;
    const float ITEM = 220;

    /// <summary>One round's frame: the caliber's name, and its icon, which slides within the frame.</summary>
    public readonly record struct CaliberItem(Label textField, Image icon);

    [Wired] Label m_titleText;
    readonly List<CaliberItem> m_items = [];
    readonly List<Widget> m_frames = [];

    List<Armory.CaliberType> m_finalCalibers = [];
    List<Armory.CaliberType> m_availableCalibers = [];
    readonly List<Armory.CaliberType> m_caliberType = [];
    readonly List<int> m_cnt = [];
    Action? m_onAnimationCompleteAction;

    /// <summary>How many items spin: one per round, but never more than the frames there are.</summary>
    int SpinningItems => Math.Min(m_items.Count, m_finalCalibers.Count);

    public static Widget Create(out MatchRounds rounds, int items = 3)
    {
        var made = rounds = new MatchRounds();
        var row = Kit.Row(Enumerable.Range(0, items).Select(_ => made.Item())).Gap(Kit.Gap);
        return Kit.Column(Kit.Label(out made.m_titleText, TextStyle.Heading), row).Named(nameof(MatchRounds)).Gap(Kit.Gap)
            .With(made);
    }

    Widget Item()
    {
        var frame = Kit.Inset(
            Kit.Icon(out var icon, 168).Over(Anchor.Center)).Sized(ITEM, ITEM).Clipped(24);
        var item = Kit.Column(frame, Kit.Label(out var name, TextStyle.Tag.Sized(36).Wrapping).Wide(ITEM + 48).Tall(96))
            .Named("Round").Gap(Kit.TightGap);
        m_items.Add(new CaliberItem(name, icon));
        m_frames.Add(item);
        return item;
    }

    protected override void OnCreated()
    {
        m_titleText.Say(Str.TOURNAMENT_ROUNDS);
        m_cnt.AddRange(m_items.Select(_ => 0));
        m_caliberType.AddRange(m_items.Select(_ => Armory.CaliberType.Length));
    }

    /// <param name="caliberTypes">Kept, not copied: calibers chosen into it later are those that the items settle on.</param>
    /// <param name="isTLE">Leaves the shotgun out of the spin, as tournaments do.</param>
    public void Init(List<Armory.CaliberType> caliberTypes, bool isTLE)
    {
        m_finalCalibers = caliberTypes;
        m_availableCalibers = [.. SpinCalibers(PlayerProfile.Instance.IsCaliberLocked, isTLE)];
        m_availableCalibers.Shuffle();
        for (int i = 0; i < m_items.Count; i++)
            Show(i, m_availableCalibers[Math.Min(i, m_availableCalibers.Count - 1)]);
    }

    /// <summary>The calibers that a spin runs through, in their order: the unlocked ones, and never none.</summary>
    internal static IEnumerable<Armory.CaliberType> SpinCalibers(Func<Armory.CaliberType, bool> isLocked, bool isTLE) =>
        Enum.GetValues<Armory.CaliberType>().Where(caliber => caliber != Armory.CaliberType.Length
            && (caliber == Armory.CaliberType.BA_ShortRange || !isLocked(caliber))
            && !(isTLE && caliber == Armory.CaliberType.SG_ShortRange));

    public void StartAnimation(Action? onAnimationComplete)
    {
        m_onAnimationCompleteAction = onAnimationComplete;
        for (int i = 0; i < m_cnt.Count; i++)
            m_cnt[i] = 0;
        if (SpinningItems == 0)
        {
            Finish();
            return;
        }
        for (int i = 0; i < SpinningItems; i++)
            ResetItem(i);
    }

    /// <summary>
    /// A match may have fewer rounds than there are frames: once its rounds are chosen, only their frames are shown, so that
    /// no frame promises a round that will not be played.
    /// </summary>
    protected override void OnUpdate()
    {
        int rounds = m_finalCalibers.Count;
        for (int i = 0; i < m_frames.Count; i++)
            m_frames[i].Active = rounds == 0 || i < rounds;
    }

    public Sprite? GetCaliberTypeSprite(Armory.CaliberType caliber) =>
        Icons.Calibers.Get($"{(caliber == Armory.CaliberType.Length ? Armory.CaliberType.BA_ShortRange : caliber)}");

    void ResetItem(int i)
    {
        var icon = m_items[i].icon.Widget;
        icon.AnchoredPosition = Vector2.Zero;
        icon.SlideYTo(-POSY, DROP_SECONDS).Eased(Ease.InBack).Delayed(i * STAGGER).Unscaled()
            .OnComplete(() => NextCaliberType(i));
    }

    void NextCaliberType(int i)
    {
        var icon = m_items[i].icon.Widget;
        icon.AnchoredPosition = new Vector2(0, POSY);
        if (m_cnt[i] == SPIN_STEPS)
        {
            Show(i, m_finalCalibers[i]);
            bool isLast = i + 1 == SpinningItems;
            icon.SlideYTo(0, DROP_SECONDS).Eased(Ease.OutBack).Unscaled().OnComplete(isLast ? Finish : (Action?)null);
        }
        else
        {
            int next = m_availableCalibers.IndexOf(m_caliberType[i]);
            if (next >= 0)
                Show(i, m_availableCalibers[(next + 1) % m_availableCalibers.Count]);
            icon.SlideYTo(-POSY, DURATION).Eased(Ease.OutQuad).Unscaled().OnComplete(() => NextCaliberType(i));
        }
        m_cnt[i]++;
        UiSound.Play("Sfx/sfx_ui_perk_browse");
    }

    void Finish()
    {
        if (m_onAnimationCompleteAction is { } callback)
            Tweens.After(CALLBACK_DELAY, callback).Unscaled().For(this);
    }

    void Show(int i, Armory.CaliberType caliber)
    {
        m_caliberType[i] = caliber;
        var (name, icon) = m_items[i];
        name.Text = caliber == Armory.CaliberType.Length
            ? "" : Strings.Get(MenuUtils.STRINGS_CALIBER_RANGE_TITLE_FULL[(int)caliber]);
        icon.Sprite = GetCaliberTypeSprite(caliber);
    }

    protected override void OnHidden()
    {
        Tweens.Kill(this);
        foreach (var item in m_items)
            Tweens.Kill(item.icon.Widget);
    }
}

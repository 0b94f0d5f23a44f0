using Torvane.Economy;
using Torvane.Online;

namespace Torvane.UI;

/// <summary>The battery on a weapon's card: how many matches it has left before it needs repair.</summary>
public sealed partial class EnergyBar : WidgetBehaviour
{
    /// <summary>One round of the repair icon. All icons on the screen fill in step.</summary>
    const float REPAIR_CYCLE_SECONDS = 3;

    /// <summary>The outline of the energy fill: a darker rim that the body sits in.</summary>
    static readonly Color s_progressStrokeColor = Color.FromBytes(8, 16, 34, 200);

    [Wired] Image m_progressStroke;
    [Wired] Image m_progressFill;
    [Wired] Image m_backgroundStroke;
    [Wired] Image m_backgroundFill;
    [Wired] Label m_value;
    [Wired] Image m_repairIcon;
    int m_energy;
    Armory.RarityType m_rarity;

    /// <param name="colors">The screen's own colours; the defaults where it sets none.</param>
    /// <param name="drawnAt">The scale that the bar is drawn through, as on a card drawn smaller: the bar grows by as much as
    /// its number needs to read at the least size of type.</param>
    public static Widget Create(out EnergyBar bar, EnergyBarColors? colors = null, float drawnAt = 1) =>
        (bar = new EnergyBar { Colors = colors ?? EnergyBarColors.Default }).Layout()
            .Scaled(Math.Max(1, TextStyle.LeastSize / (TextStyle.Tag.Size * drawnAt)));

    public EnergyBarColors Colors { get; private set; } = EnergyBarColors.Default;

    /// <summary>A weapon needs repair once its damage reaches this.</summary>
    public static int GetMaxEnergy(Armory.RarityType rarity) => CorvaleManager.corvaleGameConfig.EnergySettings.MaxEnergy(rarity);

    public void SetVisible(bool value) => Node.Active = value;

    /// <param name="damage">The matches played since the last repair.</param>
    /// <param name="beforeAnimation">Shows the energy of one match earlier, for <see cref="StartAnimation"/> to drain.</param>
    public void SetDamage(int damage, Armory.RarityType rarity, bool beforeAnimation)
    {
        EndAnimation(complete: true);
        int max = GetMaxEnergy(m_rarity = rarity);
        m_energy = max - Math.Min(damage, max);
        int shown = beforeAnimation ? max - Math.Min(damage - 1, max) : m_energy;
        m_value.Text = $"{shown}";
        ShowFill((float)shown / max);
    }

    public void SetRepairing(bool repairing) => m_repairIcon.Node.Active = repairing;

    protected override void OnUpdate()
    {
        if (m_repairIcon.Node.Active)
            m_repairIcon.FillAmount = Clock.Now % REPAIR_CYCLE_SECONDS - 1 is >= 0 and var fill ? fill : 1;
    }

    protected override void OnHidden() => EndAnimation(complete: false);

    /// <summary>The outline and the body of the fill always show the same amount.</summary>
    void ShowFill(float amount)
    {
        m_progressStroke.FillAmount = m_progressFill.FillAmount = amount;
        ResetColors();
    }

    void ResetColors()
    {
        float amount = m_progressFill.FillAmount;
        m_progressFill.Color = Color.Lerp(Colors.Empty, Colors.Full, Math.Clamp(amount, 0, 1));
        (m_value.Color, m_backgroundStroke.Color, m_backgroundFill.Color) = amount > 0
            ? (Color.White, Colors.BackgroundStroke, Colors.BackgroundFill)
            : (Colors.EmptyText, Colors.EmptyBackgroundStroke, Colors.EmptyBackgroundFill);
    }

    Widget Layout()
    {
        static Widget Cell(out Image image, float inset, float roundness) =>
            Kit.Image(out image, "kit/rounded").Fill(inset).Set<Image>(cell => cell.DetailScale = roundness);

        return new Widget(nameof(EnergyBar)).Sized(84, 52).With(this).Containing(
            Kit.Rounded(Colors.BackgroundStroke).Sized(16, 22).Over(Anchor.Right),
            Cell(out m_backgroundStroke, 0, 0.5f),
            Cell(out m_backgroundFill, 4, 0.4f),
            Cell(out m_progressStroke, 5, 0.35f).Set<Image>(stroke => stroke.Color = s_progressStrokeColor),
            Cell(out m_progressFill, 8, 0.3f),
            Kit.Layer(Kit.Label(out m_value, TextStyle.Tag).Fill()).Clipped(),
            Kit.Icon(out m_repairIcon, Icons.Repair, 56).Set<Image>(icon => icon.Fill = ImageFill.FromBottom)
                .Over(Anchor.Left, -6).Hidden());
    }
}

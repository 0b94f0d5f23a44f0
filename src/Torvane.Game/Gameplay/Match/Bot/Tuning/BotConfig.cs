namespace Torvane.Gameplay.AI;

/// <summary>The bot's base tuning for a match. Chances are percentages, times are seconds.</summary>
public sealed class BotConfig
{
    public string Name = "";
    public int ChanceToWin = 50;
    public int CloseWinChance = 75;
    public int CloseLoseChance = 75;
    public FloatRangeValue TimeToZoom = new(0.4f, 0.9f);
    public FloatRangeValue TimeToAim = new(2f, 3.5f);

    /// <summary>The chance of an emote at each occasion; a maximum of 0 keeps the bot silent.</summary>
    public IntegerRangeValue ChanceToChat = new();
}

using System.Globalization;
using Torvane.Economy;
using Torvane.Managers.Gameplay;

namespace Torvane.UI.InGame;

/// <summary>The bar across the top of a duel: the player on the left, the opponent on the right.</summary>
public sealed partial class TopPanel : WidgetBehaviour
{
    public const int MAX_ROUNDS = 3;
    public const float HEIGHT = 204;

    const float EMOTE_TIMER = 2;
    const float TAUNT_SECONDS = 6;

    readonly TopPanelSide m_left = new();
    readonly TopPanelSide m_right = new();

    [Wired] Widget m_versus;
    [Wired] Widget m_chestContainer;
    [Wired] Image m_chestIcon;
    [Wired] Image m_chestProgress;
    [Wired] Image m_chestBackground;
    [Wired] Label m_centerTitle;
    [Wired] Widget m_subtitlePlate;
    [Wired] Label m_centerSubtitle;
    [Wired] HuntingRounds m_huntingRounds;

    List<RoundScore> m_roundScores = [];
    int m_maxRounds = MAX_ROUNDS;

    /// <summary>A whole score as it is, any other with at least two decimals, rounded or cut.</summary>
    public static string ScoreToString(float score, string suffix, int precision, bool round)
    {
        if (score == MathF.Truncate(score))
            return Formatting.GetStringWithDecimalSeparator((long)score) + suffix;

        int decimals = Math.Max(precision, 2);
        float multiplier = MathF.Pow(10, decimals);
        float shown = round ? score : MathF.Floor(score * multiplier) / multiplier;
        return Formatting.GetDecimalText(shown, "0." + new string('0', decimals)) + suffix;
    }

    /// <summary>Alone, the right side tells of a prize and not of a rival.</summary>
    public void SetMultiplayer(bool isMultiplayer)
    {
        m_right.Background.Show(isMultiplayer ? "hud/side_red" : "hud/side_navy");
        m_right.ScoreText.Color = isMultiplayer ? Palette.Text : Palette.Gold;
        m_versus.Active = isMultiplayer;
    }

    public void SetLeftAvatarFace(string faceType) => m_left.SetFace(faceType);

    public void SetRightAvatarFace(string faceType) => m_right.SetFace(faceType);

    public void ShowRightAvatar(bool show) => m_right.Avatar.Node.Active = show;

    /// <summary>Names are shown literally, whatever mark-up they hold.</summary>
    public void SetLeftTitle(string title) => m_left.Title.Text = title;

    public void SetRightTitle(string title) => m_right.Title.Text = title;

    public void SetLeftSubtitle(string score, bool withAnim) => m_left.Score.Set(score, withAnim);

    public void SetRightSubtitle(string score, bool withAnim) => m_right.Score.Set(score, withAnim);

    public void SetCenterTitle(string? title)
    {
        m_centerTitle.ShowOnPlate(title is "" ? null : title);
        KeepBubblesBesideTitle();
    }

    public void SetCenterSubtitle(string? subtitle, bool withAnim)
    {
        m_centerSubtitle.ShowOnPlate(subtitle is "" ? null : subtitle);
        m_subtitlePlate.KillTweens();
        m_subtitlePlate.Scaled(1);
        if (withAnim && subtitle is not null)
            m_subtitlePlate.PunchScale(new Vector3(0.5f), 0.5f, vibrato: 2);
    }

    public void SetLeftTimer(float time, float maxTime) => m_left.Timer.Show(time, maxTime);

    public void SetRightTimer(float time, float maxTime) => m_right.Timer.Show(time, maxTime);

    public void SetLeftProgressBar(float progress, string label) => m_left.SetBar(progress, label);

    public void SetRightProgressBar(float progress, string label) => m_right.SetBar(progress, label);

    public void SetLeftProgressBarRed()
    {
        m_left.Bar.FillSprite = m_right.Bar.FillSprite;
        m_left.Background.Show("hud/side_red");
    }

    public void ResetRounds()
    {
        m_left.Dots.Reset();
        m_right.Dots.Reset();
    }

    public void SetMaxRounds(int rounds)
    {
        m_maxRounds = Math.Min(rounds, MAX_ROUNDS);
        m_left.Dots.SetCount(m_maxRounds);
        m_right.Dots.SetCount(m_maxRounds);
    }

    /// <summary>A drawn round counts for both sides, and adds a dot when draws alone would fill the row.</summary>
    public void SetRoundsScore(List<RoundScore> roundScores, bool withAnim)
    {
        m_roundScores = roundScores;
        if (!withAnim && roundScores.Count(round => round.Winner == ActorType.None) >= m_maxRounds)
            SetMaxRounds(m_maxRounds + 1);

        Credit(m_left, rival: ActorType.Opponent);
        Credit(m_right, rival: ActorType.Player);

        void Credit(TopPanelSide side, ActorType rival) => side.Dots.Credit(
            roundScores.Count(round => round.Winner != rival), withAnim && roundScores.LastOrDefault()?.Winner != rival);
    }

    /// <summary>Null hides the side's emote.</summary>
    public void SetLeftEmoji(string? id)
    {
        KeepBubblesBesideTitle();
        SetEmoji(m_left, m_right, id, nameof(SetLeftEmoji));
    }

    public void SetRightEmoji(string? id)
    {
        KeepBubblesBesideTitle();
        SetEmoji(m_right, m_left, id, nameof(SetRightEmoji));
    }

    public void ShowStoryMidTaunt(string text)
    {
        KeepBubblesBesideTitle();
        Say(m_right, m_left, text, TAUNT_SECONDS);
    }

    public void SetLeftBooster(Boosters.BoosterType type) => m_left.Booster.Show(type);

    public void SetRightBooster(Boosters.BoosterType type) => m_right.Booster.Show(type);

    public void SetLeftPerk(Perks.Type type, int tier) => m_left.Perk.Show(type, tier);

    public void SetRightPerk(Perks.Type type, int tier) => m_right.Perk.Show(type, tier);

    /// <summary>The next prize of a score attack; <see cref="Gacha.ChestType.Length"/> hides it.</summary>
    public void SetChestIcon(Gacha.ChestType chestType, Color background)
    {
        m_chestContainer.Active = chestType != Gacha.ChestType.Length;
        if (m_chestContainer.Active)
            (m_chestIcon.Sprite, m_chestBackground.Color) = (ChestAtlas.Instance.GetClosedChestSprite(chestType), background);
    }

    public void SetChestProgress(float progress) => m_chestProgress.FillAmount = progress;

    public void SetHuntingTargetsCount(int count) => m_huntingRounds.SetRoundCount(count);

    public void SetHuntingRound(int currentAmmo) => m_huntingRounds.SetRound(currentAmmo);

    public void SetHuntingRoundsActive(bool active) => m_huntingRounds.Node.Active = active;

    public string GetLeftTitle() => m_left.Title.Text;

    public string GetRightTitle() => m_right.Title.Text;

    public string GetLeftSubtitle() => m_left.Score.Value;

    public string GetRightSubtitle() => m_right.Score.Value;

    public string GetRightAvatarFace() => m_right.FaceType;

    public string? GetCenterTitle() => m_centerTitle.Node.Parent?.Active == true ? m_centerTitle.Text : null;

    public int GetMaxRounds() => m_maxRounds;

    public List<RoundScore> GetRoundScore() => m_roundScores;

    public Vector3 GetLeftSubtitlePosition() => m_left.ScoreText.Node.Position;

    public Vector3 GetRightSubtitlePosition() => m_right.ScoreText.Node.Position;

    /// <summary>Takes over another panel's names and scores, and stamps in the latest of the rounds.</summary>
    public void Recap(TopPanel match, List<RoundScore> roundScores)
    {
        ResetRounds();
        SetMaxRounds(match.GetMaxRounds());
        SetRoundsScore(roundScores, withAnim: true);
        SetLeftTitle(match.GetLeftTitle());
        SetRightTitle(match.GetRightTitle());
        SetLeftSubtitle(match.GetLeftSubtitle(), withAnim: false);
        SetRightSubtitle(match.GetRightSubtitle(), withAnim: false);
        SetRightAvatarFace(match.GetRightAvatarFace());
        SetCenterTitle(match.GetCenterTitle());
    }

    static void SetEmoji(TopPanelSide side, TopPanelSide other, string? id, string operation)
    {
        if (id is null)
            side.Emote.Hide();
        else if (Collectibles.Instance.GetEmoji(id) is { } emoji)
            side.Emote.ShowPicture(EmojiAtlas.Instance.GetSprite(emoji.Icon), EMOTE_TIMER);
        else if (Collectibles.Instance.GetText(id) is { } text)
            Say(side, other, Strings.Get(text.DisplayNameStr), EMOTE_TIMER);
        else
            GameDebug.LogError($"{operation} - > unknown id ({id})!");
    }

    // Two texts would overlap, so the newer one silences the other side's.
    static void Say(TopPanelSide side, TopPanelSide other, string text, float seconds)
    {
        other.Emote.HideText();
        side.Emote.ShowText(text, seconds);
    }

    /// <summary>
    /// A bubble's text wraps in the room between the screen's side and the tab of the title, never under it: measured when a
    /// bubble is shown or the title changes, and again when the window's width changes while one is up.
    /// </summary>
    void KeepBubblesBesideTitle()
    {
        m_roomMeasuredAt = Widget.Width;
        float room = m_centerTitle.Node.Parent is Widget { Active: true } tab
            ? (Widget.Width - tab.Width) / 2 - EmoteBubble.EDGE - Kit.Gap
            : float.PositiveInfinity;
        m_left.Emote.FitWithin(room);
        m_right.Emote.FitWithin(room);
    }

    /// <summary>The panel's width when the bubbles' room was last measured.</summary>
    float m_roomMeasuredAt;

    protected override void OnLateUpdate()
    {
        if (Widget.Width != m_roomMeasuredAt)
            KeepBubblesBesideTitle();
    }
}

/*
 * Drives a run through SetState, which stores the new state and calls its handler; most handlers
 * move on by calling NextState from a tween's callback, so the chain follows the order of the enum
 * and wraps from Length to the next wave. It rests in ShakeCards until CardSelected takes a press,
 * in Check while a jam's popup is open, and at the win popup after the last wave. m_selectedCard
 * carries the pick from CardSelected to CollectReward. Init has to run first, since it resets the
 * manager, builds the ladder and starts the chain.
 */
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.Tabs;

/// <summary>
/// The shooting gallery: a ladder of waves, in each of which four cards are dealt face down and the player picks one. A
/// normal wave hides a jammed rifle, which takes the run's prizes unless the player pays to pick again; a golden wave hides
/// none. The rules are the manager's: the screen plays the deal as a chain of animated states, each begun by the end of the
/// last or by a popup's button, and grants nothing itself, since the manager keeps the run's prizes in the profile.
/// </summary>
public sealed partial class ShootingGallerySelection : WidgetBehaviour
{
    /// <summary>
    /// The order matters, since NextState adds one to the current state; Length is no state of its
    /// own but the end that wraps to Play.
    /// </summary>
    public enum ShootingGalleryState
    {
        Play, PositionCards, ShakeCards, RevealSelected, Check, RevealCards, CollectReward,
        FadeCards, Length
    }

    /// <summary>
    /// Seconds between the start of the shaking and the moment the cards can be pressed.
    /// </summary>
    const float SHAKE_INPUT_DELAY = 0.06f;

    /// <summary>
    /// The grand prizes are small tokens, 0.57 of a small card, that show their pictures and leave their names to the
    /// information a tap opens. The prizes won are drawn at 0.8 of their card, which is made so much larger that it is drawn
    /// at the medium size, whose name and count read at the least size of type.
    /// </summary>
    const float STACK_CARD_SCALE = 0.8f;
    static readonly Vector2 s_headerCard = CardSize.Small * 0.57f, s_stackBase = CardSize.Medium / STACK_CARD_SCALE;

    /// <summary>
    /// The wave being played, counted from 1; Init sets 0 because PlayNextWave adds one before it
    /// reads it.
    /// </summary>
    int m_level;
    ShootingGalleryState m_state;
    /// <summary>
    /// Null until a card is picked, and again from the next ShakeCards or wave on.
    /// </summary>
    ShootingGalleryCard? m_selectedCard;
    int m_totalLevels = 10;
    float m_levelPosDiff = -1;
    Sequence? m_sequence;
    /// <summary>
    /// One row for each wave in playing order, so wave n stands at index n - 1.
    /// </summary>
    readonly List<ShootingGalleryLevel> m_levelObjects = [];
    /// <summary>
    /// Starts at -1 so that a first count of zero still differs and the avatar is drawn.
    /// </summary>
    int m_profileChangesCount = -1;

    static ShootingGallery Gallery => ShootingGallery.Instance;

    static PlayerProfile Profile => PlayerProfile.Instance;

    static MainMenu.MainMenu? Menu => MainMenu.MainMenu.Instance;

    public ShootingGalleryState State => m_state;

    public int Level => m_level;

    public IReadOnlyList<ShootingGalleryCard> Cards => m_cards;

    /// <summary>Starts a new run.</summary>
    public void Init()
    {
        ClearRewards();
        EnableCards(false);
        // BuildLadder only appends to this list, so rows of an earlier run have to leave it here
        // or the indices would point at destroyed rows.
        m_levelObjects.Clear();
        // The reset precedes the reads of the wave count, the pending prizes and the header's
        // prizes, so these describe the new run.
        Gallery.Reset();
        m_totalLevels = Gallery.GetWavesCount();

        m_headerText.Text = Strings.FormatNumbered(Str.SG_HEADER_DESC, m_totalLevels);
        m_currentRewardsText.Say(Str.SG_CURRENT_REWARDS);
        WriteItemsCount();
        FillHeader();

        m_selectedCard = null;
        m_level = 0;
        foreach (var card in m_cards)
        {
            card.StopAnimation();
            // A tween left from an earlier run would go on moving the card, and a fade's callback
            // could push the new run a state ahead.
            Tweens.Kill(card.Widget);
        }
        BuildLadder();
        SetState(ShootingGalleryState.Play);
    }

    public void NextState() => SetState(m_state + 1);

    public void SetState(ShootingGalleryState state)
    {
        // Each change of state hides the prompt; ShakeCards alone shows it again, after this line
        // has run.
        m_selectCardText.Widget.Active = false;
        // The state is stored before its handler runs, because a handler may change it again at
        // once, as Check does after a winning pick.
        m_state = state == ShootingGalleryState.Length ? ShootingGalleryState.Play : state;
        switch (m_state)
        {
            case ShootingGalleryState.Play: PlayNextWave(); break;
            case ShootingGalleryState.PositionCards: PositionCards(); break;
            case ShootingGalleryState.ShakeCards: ShakeCards(); break;
            case ShootingGalleryState.RevealSelected: RevealSelected(); break;
            case ShootingGalleryState.Check: Check(); break;
            case ShootingGalleryState.RevealCards: RevealCards(); break;
            case ShootingGalleryState.CollectReward: CollectReward(); break;
            case ShootingGalleryState.FadeCards: FadeCards(); break;
        }
    }

    public void CardSelected(int index)
    {
        // A pick counts only while the cards shake. The first one moves the state on, so a second
        // press cannot ask for another deal.
        if (m_state != ShootingGalleryState.ShakeCards)
            return;
        m_blockInputsObject.Active = true;
        EnableCards(false);
        if (index < 0 || index >= m_cards.Length)
            return;
        m_selectedCard = m_cards[index];
        UiSound.Play("Sfx/sfx_ui_card_select");

        // The cards stay empty until the pick is known; the manager then returns the deal for that
        // index, with entry i belonging to card i.
        foreach (var card in m_cards)
            card.RemoveRewardCard();
        var deal = Gallery.GetCurrentRewards(index);
        foreach (var (i, card) in m_cards.Index())
            card.AddReward(deal[i]);

        // The manager learns the outcome before any card turns, so the animations that follow only
        // show what is already settled.
        if (m_selectedCard.IsFailCard)
            Gallery.Fail();
        else
            Gallery.Continue();
        NextState();
    }

    public void InfoButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<ShootingGalleryInfoPopup>(Layers.Popup.MM_SGInfo, ShootingGalleryInfoPopup.Path)?.Init();
    }

    public void OnBackAction()
    {
        UiSound.Play(UiSound.Back);
        // Leaving goes through a popup, so the run ends only when its button calls
        // RetrieveRewards.
        CreateExitPopup(ShootingGalleryExitPopup.ExitPopupType.ExitCollect);
    }

    /// <summary>After a jam, once the tokens are checked: the jammed card leaves, and the next pick of the wave wins.</summary>
    public void ButtonPay()
    {
        Gallery.ContinueAfterFail();
        // The card has to be hidden before the state changes, since ShakeCards clears
        // m_selectedCard. While inactive it is passed over by RevealCards and FadeCards, and
        // PositionCards brings it back for the next wave.
        m_selectedCard?.Widget.Active = false;
        SetState(ShootingGalleryState.ShakeCards);
    }

    /// <summary>Leaves with the run's prizes, which the menu then grants.</summary>
    public void RetrieveRewards()
    {
        Gallery.FlushPlayerProfileRewards();
        Menu?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Play);
    }

    public void RetrieveWinRewards() => RetrieveRewards();

    /// <summary>Gives up after a jam: the profile's prizes went with the jam, so nothing is granted.</summary>
    public void ExitShootingGallery()
    {
        Gallery.Reset();
        ClearRewards();
        Menu?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Play);
    }

    /// <summary>The waves from the player's to the next golden one.</summary>
    public static int WavesToNextSpecial(int level, IReadOnlyList<int> specialIndices, int waves)
    {
        if (specialIndices.Count == 0)
            return 0;
        // On the last wave no later golden one exists, so the distance is taken from the last
        // index: with indices 4 and 9 and 10 waves, level 10 gives 9 + 1 - 10 = 0.
        if (level >= waves)
            return specialIndices[^1] + 1 - level;
        // Indices count from 0 and levels from 1. With indices 4 and 9, level 3 finds 4 and
        // returns 2, while level 5, itself golden, looks past its own wave, finds 9 and returns 5.
        int next = specialIndices.FirstOrDefault(index => level < index + 1, specialIndices[0]);
        // When no golden wave lies ahead the search falls back to the first index, whose distance
        // is negative and becomes 0: index 4 alone at level 6 gives -1, then 0.
        return Math.Max(next + 1 - level, 0);
    }

    protected override void OnShown()
    {
        if (Menu is { } menu)
        {
            menu.GetBottomPanel().SetBackButton(OnBackAction, Str.SG_COLLECT_REWARDS);
            menu.GetTopPanel().Config = TopPanel.TopBarConfig.ShootingGallery;
        }
        // The switch belongs to the ShopCard type and not to this screen's cards, so OnHidden has
        // to turn it back on.
        ShopCard.SetShowParticles(false);
        EnableCards(false);
    }

    protected override void OnHidden()
    {
        if (Menu is { } menu)
        {
            menu.GetBottomPanel().SetBackButton(null, Str.BUTTON_BACK);
            menu.GetTopPanel().Config = TopPanel.TopBarConfig.Default;
        }
        ShopCard.SetShowParticles(true);
        ClearRewards();
        EnableCards(false);
        // The sequences end by calling NextState, which would carry the run on behind a hidden
        // screen.
        m_sequence?.Kill();
    }

    protected override void OnUpdate()
    {
        // Runs on each update, so the avatar is redrawn only when the profile's change count has
        // moved.
        if (Profile.GetChangesCountSinceStart() == m_profileChangesCount)
            return;
        m_playerAvatar.ShowPlayer();
        m_profileChangesCount = Profile.GetChangesCountSinceStart();
    }

    /// <summary>
    /// The ladder's slide calls NextState when it completes, so it must not outlive the screen.
    /// </summary>
    protected override void OnDestroyed() => Tweens.Kill(m_levelsContainer);

    /// <summary>
    /// Waves count from 1 and the manager's indices from 0: wave 5 is golden when the indices hold
    /// 4.
    /// </summary>
    bool IsSpecial(int wave) => Gallery.GetSpecialWaveIndices().Contains(wave - 1);

    void EnableCards(bool enabled)
    {
        foreach (var card in m_cards)
            card.Button.Interactable = enabled;
    }

    void WriteItemsCount() => m_itemsText.Text = Strings.FormatNumbered(Str.SG_ITEMS, Gallery.GetPendingPrizes().Count);

    /// <summary>The golden waves' prizes that the player can still win, the best in the first place.</summary>
    void FillHeader()
    {
        foreach (var anchor in m_headerContainers)
            anchor.DestroyChildren();
        var prizes = Gallery.GetSpecialRewards();
        for (int i = 0; i < m_headerContainers.Length && i < prizes.Count; i++)
        {
            // Reads the list from its end: with five prizes and three places, the places take
            // prizes 4, 3 and 2. A prize without a card leaves its place empty, and the others do
            // not move up.
            if (ShootingGalleryPrizes.Card(prizes[prizes.Count - 1 - i], s_headerCard) is not { } card)
                continue;
            card.Get<GenericCard>()?.SetCountText(0);
            card.Spawn(m_headerContainers[i]);
        }
    }

    void BuildLadder()
    {
        // A slide still running would move the container away from zero again, so it is killed
        // before the position is reset.
        Tweens.Kill(m_levelsContainer);
        m_levelsContainer.AnchoredPosition = Vector2.Zero;
        m_levelsContainer.DestroyChildren();
        for (int n = 1; n <= m_totalLevels; n++)
        {
            var row = ShootingGalleryLevel.Create(out var level).Named("Level" + n).Spawn(m_levelsContainer);
            level.SetLabelText(n, IsSpecial(n));
            // The last row gets no line, as no wave follows it.
            level.SetLine(n != m_totalLevels);
            m_levelObjects.Add(level);
        }
    }

    void PlayNextWave()
    {
        m_level++;
        // Past the last wave the chain stops here, and only the popup's button leads on.
        if (m_level > Gallery.GetWavesCount())
        {
            Layers.CreatePopup<ShootingGalleryWinPopup>(Layers.Popup.MM_SGWin, ShootingGalleryWinPopup.Path)
                ?.Init(RetrieveWinRewards);
            return;
        }
        m_levelObjects.ElementAtOrDefault(m_level - 1)?.StartPulsating();
        // At wave 3 the row at index 2 has just begun to pulsate and the one at index 1 stops;
        // wave 1 has no row before it.
        if (m_level >= 2)
            m_levelObjects[m_level - 2].StopPulsating();
        m_selectedCard = null;
        m_blockInputsObject.Active = false;
        m_levelText.Text = Strings.Format(Str.RANK, m_level);
        // Written while the prompt is hidden; the player sees it once ShakeCards begins.
        m_selectCardText.Say(IsSpecial(m_level) ? Str.SG_SPECIAL_PICK : Str.SG_PICK_CARD);
        m_levelPosDiff = ShootingGalleryLevel.HEIGHT;
        if (m_level >= 2)
            UiSound.Play("Sfx/sfx_ui_rank_scroll");
        // Wave n rests n - 1 row heights from the start, so wave 4 is at three heights. Wave 1 is
        // already in place and takes no time.
        m_levelsContainer.SlideYTo(m_levelPosDiff * (m_level - 1), m_level == 1 ? 0 : 0.25f).OnComplete(NextState);
    }

    void PositionCards()
    {
        m_sequence?.Kill();
        m_sequence = Tweens.Sequence().For(this);
        UiSound.Play("Sfx/sfx_ui_card_reveal");
        bool special = IsSpecial(m_level);
        foreach (var card in m_cards)
        {
            card.SetPremium(special);
            card.Widget.Active = true;
            card.RemoveRewardCard();
            var widget = card.Widget;
            // Sets each value afresh, because the last wave's pick was left shrunk, transparent
            // and at the rewards' place.
            widget.AnchoredPosition = m_revealPos;
            widget.Opacity = 0;
            widget.Turned(-90);
            widget.LocalScale = Vector3.Zero;
            m_sequence.Join(Tweens.Sequence().Wait(0.05f).Append(widget.SlideTo(card.DefaultPos, 0.15f)))
                .Join(widget.FadeTo(1, 0.15f))
                .Join(widget.ScaleTo(1, 0.15f))
                .Join(widget.TurnTo(0, 0.15f));
        }
        // One call for the whole sequence, so the state advances once and not once for each card.
        m_sequence.Call(NextState);
    }

    void ShakeCards()
    {
        // Needed after a paid jam, when the pick that jammed has left the inputs blocked.
        m_blockInputsObject.Active = false;
        m_selectedCard = null;
        m_selectCardText.Widget.Active = true;
        foreach (var card in m_cards)
            card.CardShake();
        Tweens.After(SHAKE_INPUT_DELAY, () => EnableCards(true)).For(this);
    }

    void RevealSelected()
    {
        if (m_selectedCard is not { } picked)
            return;
        // The others stop at once, while the picked card keeps its animation until just before it
        // turns.
        foreach (var card in m_cards.Where(card => card != picked))
            card.StopAnimation();
        // Last among its siblings, the card is drawn over the others as it grows and moves to the
        // centre.
        picked.Widget.SiblingIndex = int.MaxValue;
        m_sequence?.Kill();
        m_sequence = Tweens.Sequence()
            .Append(picked.Widget.ScaleTo(1.25f, 0.2f))
            .Append(picked.Widget.SlideTo(Vector2.Zero, 0.2f))
            .Wait(0.2f)
            .Call(() =>
            {
                picked.StopAnimation();
                UiSound.Play(UiSound.CardFlip);
            })
            .Append(picked.Widget.ScaleTo(new Vector3(0, 1.25f, 1), ShootingGalleryCard.ROTATION_TIME))
            .Wait(0.1f)
            .Call(() =>
            {
                // The face is swapped while the card's width is 0, so the change is not seen; the
                // next step widens it again and completes the turn.
                picked.SetRotation(true);
                PlayPickEffect(picked);
            })
            .Append(picked.Widget.ScaleTo(1.25f, ShootingGalleryCard.ROTATION_TIME))
            .Wait(0.2f)
            .Call(NextState)
            .For(this);
    }

    void PlayPickEffect(ShootingGalleryCard picked)
    {
        if (picked.IsFailCard)
        {
            UiSound.Play("Sfx/sfx_ui_gun_jam");
            return;
        }
        bool special = IsSpecial(m_level);
        var effect = special ? m_premiumParticles : m_simpleParticles;
        effect.Active = true;
        // The screen may be gone 1.2 seconds later, hence the check that the effect still lives.
        Tweens.After(1.2f, () => effect.IfAlive()?.Active = false).For(this);
        UiSound.Play(special ? "Sfx/sfx_ui_feature_unlocked" : "Sfx/sfx_ui_booster_unlocked");
    }

    void Check()
    {
        // Comparing with true also sends a missing pick on to RevealCards, where CollectReward
        // then ends the chain.
        if (m_selectedCard?.IsFailCard != true)
        {
            SetState(ShootingGalleryState.RevealCards);
            return;
        }
        // No state follows by itself: one action opens the exit popup, which offers to pay once
        // more, and the other returns to ShakeCards through ButtonPay.
        Layers.CreatePopup<ShootingGalleryFailPopup>(Layers.Popup.MM_SGFail, ShootingGalleryFailPopup.Path)
            ?.Init(() => CreateExitPopup(ShootingGalleryExitPopup.ExitPopupType.ExitFail), ButtonPay);
    }

    void RevealCards()
    {
        UiSound.Play("Sfx/sfx_ui_multiple_card_flip");
        foreach (var card in m_cards.Where(card => card != m_selectedCard && card.Widget.Active))
            card.RotateFront();
        Tweens.After(0.4f, NextState).For(this);
    }

    void CollectReward()
    {
        if (m_selectedCard is not { IsFailCard: false } picked)
            return;
        picked.StopAnimation();
        // Kept in a local, so the callback still has the prize if the card is emptied during the
        // flight.
        var prize = picked.Prize;
        var widget = picked.Widget;
        m_sequence?.Kill();
        m_sequence = Tweens.Sequence()
            .Append(widget.SlideTo(m_rewardsPos, 0.5f))
            .Call(() => UiSound.Play(UiSound.CardFade))
            .Join(widget.ScaleTo(0.25f, 0.5f))
            .Join(widget.FadeTo(0, 0.5f))
            .Call(() =>
            {
                AddToStack(prize);
                picked.RemoveRewardCard();
                // Counts the manager's pending prizes and not the cards drawn, so a prize without
                // a card is counted too.
                WriteItemsCount();
                NextState();
            })
            .For(this);
    }

    void FadeCards()
    {
        var shown = m_cards.Where(card => card.Widget.Active).ToList();
        if (shown.Count == 0)
        {
            // With no card to fade there is no callback to wait for.
            NextState();
            return;
        }
        foreach (var (i, card) in shown.Index())
        {
            card.StopAnimation();
            var fade = card.Widget.FadeTo(0, 0.15f).OnComplete(card.RemoveRewardCard);
            // The fades run side by side, and only the last card's end moves the state on: with
            // four shown, that is index 3. A call from each card would skip states.
            if (i == shown.Count - 1)
                fade.OnComplete(() =>
                {
                    card.RemoveRewardCard();
                    NextState();
                });
        }
    }

    /// <summary>The won prize joins the list, which scrolls to it a frame later.</summary>
    void AddToStack(ShootingGallery.Item? prize)
    {
        if (prize is null || ShootingGalleryPrizes.Card(prize, s_stackBase) is not { } card)
            return;
        card.Scaled(STACK_CARD_SCALE, STACK_CARD_SCALE).Spawn(m_rewardsContainer);
        Tweens.After(0, () => m_scrollRect.IfAlive()?.Reveal(card)).For(this);
    }

    void ClearRewards()
    {
        // Clears only what is drawn; the manager's pending prizes are not touched.
        m_rewardsContainer.DestroyChildren();
        foreach (var card in m_cards)
            card.RemoveRewardCard();
    }

    void CreateExitPopup(ShootingGalleryExitPopup.ExitPopupType type)
    {
        var popup = Layers.CreatePopup<ShootingGalleryExitPopup>(Layers.Popup.MM_SGExit, ShootingGalleryExitPopup.Path);
        if (popup is null)
            return;
        // Leaving by choice has a single action, so the second is null; after a jam the player may
        // still pay instead of giving up.
        if (type == ShootingGalleryExitPopup.ExitPopupType.ExitCollect)
            popup.Init(type, RetrieveRewards, null);
        else
            popup.Init(type, ExitShootingGallery, ButtonPay);
        popup.SetHeaderText(WavesToNextSpecial(m_level, Gallery.GetSpecialWaveIndices(), Gallery.GetWavesCount()));
    }
}

/*
 * Plays the chest's opening frame by frame. OnUpdate advances one shared timer and hands the frame
 * to the current state's method, which draws from that timer and moves on through ChangeState once
 * its time is up. The chest states run once, the states from CardInit to CardShow repeat for each
 * element, and AllMove then gathers the grid, with the Excedent states added when a surplus weapon
 * must be swapped. Init has to fill m_elements and set the first state before any of this moves.
 * In Claim the show rests until the player leaves.
 */
using Torvane.Economy;
using static Torvane.Economy.Gacha;

namespace Torvane.UI.MainMenu;

// The show, as a machine of timed states. A state's end is tested after the frame's drawing, and the next starts afresh on
// the next frame. A skip finishes the chest's fall one state a frame, or the current card at once.
public sealed partial class GachaPopup
{
    const float CHEST_SHAKE_DEGREES_PER_SECOND = 6;
    const float FX_SCALE = 320;

    /// <summary>
    /// Exists just during ChestWait: null means the effect is still to be spawned, and the state's
    /// end destroys it and sets null again.
    /// </summary>
    Widget? m_instantiatedFx;

    /// <summary>
    /// Just raises the flag. SkipTo and CardProgress read it without lowering it, so one press
    /// carries through several states until ChestWait or CardShow clears it.
    /// </summary>
    public void SkipButton() => m_skip = true;

    protected override void OnUpdate()
    {
        // Until Init starts the show, the timer stands still and the cards are not refreshed.
        if (m_state == State.None)
            return;

        // Unscaled time keeps the show running at its own pace when the game's time scale is
        // changed.
        m_stateTimer += Clock.UnscaledDeltaTime;
        // Init stored the count, so a profile change made after that point brings the cards up to
        // date in whatever state the show is.
        if (Profile.GetChangesCountSinceStart() != m_profileChangesCount)
            ForceRefreshCards();

        switch (m_state)
        {
            case State.ChestGoesDown: ChestGoesDown(); break;
            case State.ChestGoesUp: ChestGoesUp(); break;
            case State.ChestLanding: ChestLanding(); break;
            case State.ChestWait: ChestWait(); break;
            case State.CardInit: CardInit(); break;
            case State.CardMoveUp: CardMoveUp(); break;
            case State.CardWait: CardWait(); break;
            case State.CardProgress: CardProgress(); break;
            case State.CardShow: CardShow(); break;
            case State.AllMove: AllMove(); break;
            case State.ExcedentWait: Timed(EXCEDENT_WAIT_TIME, () => ChangeState(State.ExcedentDec)); break;
            case State.ExcedentDec: ExcedentDec(); break;
            case State.ExcedentInc: ExcedentInc(); break;
            // Taking back here acts as a plain continue, so it leaves without the advertisement
            // even while the double offer stands.
            case State.Claim:
                if (TakeBack())
                    ContinueButton();
                break;
        }
    }

    /// <summary>
    /// Called after the state has drawn, so atEnd can replace the last frame's values with exact
    /// ones. Time beyond the length is dropped, since ChangeState restarts the timer at 0: 0.32 s
    /// in a 0.3 s state does not carry 0.02 s over.
    /// </summary>
    void Timed(float length, Action atEnd)
    {
        if (m_stateTimer >= length)
            atEnd();
    }

    /// <summary>A skip finishes the state now: its end comes at the end of this frame.</summary>
    float SkipTo(float length)
    {
        if (m_skip)
            m_stateTimer = length;
        return m_stateTimer;
    }

    void ChestGoesDown()
    {
        // Init gives both ends of this move the same place, (0, 200), so the chest stands still
        // for these 0.3 s. The Min keeps the fraction at 1 or below when a slow frame overshoots.
        float t = SkipTo(CHEST_GOES_DOWN_TIME);
        Place(m_chestObject,
            Vector3.Lerp(m_startChestAnimPos, m_midChestAnimPos, Math.Min(t, CHEST_GOES_DOWN_TIME) / CHEST_GOES_DOWN_TIME));
        Timed(CHEST_GOES_DOWN_TIME, () => ChangeState(State.ChestGoesUp));
    }

    void ChestGoesUp()
    {
        // Despite the state's name, this is the drop: the chest goes from y 200 to y -720 in 0.15
        // s, and stands at -260 halfway.
        float k = Math.Min(SkipTo(CHEST_GOES_UP_TIME), CHEST_GOES_UP_TIME);
        Place(m_chestObject, Vector3.Lerp(m_midChestAnimPos, m_endChestPos, k / CHEST_GOES_UP_TIME));
        m_chestObject.LocalScale = new(CHEST_GOES_DOWN_SCALE, CHEST_GOES_DOWN_SCALE, 1);
        Timed(CHEST_GOES_UP_TIME, () =>
        {
            UiSound.Play("Sfx/sfx_reward_chest_buildup");
            ChangeState(State.ChestLanding);
        });
    }

    void ChestLanding()
    {
        // The sine makes two full swings over the state while 1 - u * u fades them out, so the
        // chest settles at rest. At u = 0.125 the sine is 1 and the fade about 0.98: the chest
        // sits about 42.5 units low, as 2160 / -50 is -43.2, and is squashed to about 0.8 of its
        // height.
        float u = m_stateTimer / CHEST_LANDING_TIME;
        float wave = MathF.Sin(4 * MathF.PI * u) * (1 - u * u);
        Place(m_chestObject, m_endChestPos + new Vector3(0, wave * (m_canvasSize.Y / -50), 0));
        m_chestObject.LocalScale = new(1, 1 - (1 - u * u) * 0.2f * MathF.Sin(4 * MathF.PI * u), 1);
        // Comes after the drawing, which uses the timer as it was. The end below then sets the
        // exact resting place and scale, whether the state was skipped or ran past u = 1.
        SkipTo(CHEST_LANDING_TIME);
        Timed(CHEST_LANDING_TIME, () =>
        {
            Place(m_chestObject, m_endChestPos);
            m_chestObject.LocalScale = Vector3.One;
            UiSound.Play("Sfx/sfx_reward_chest_unlock");
            AudioManager.Instance.SFX_PlayMenuAmbCrowdCheer().Forget();
            ChangeState(State.ChestWait);
        });
    }

    void ChestWait()
    {
        if (m_instantiatedFx is null)
            m_instantiatedFx = OpeningEffect(m_chestType).Scaled(FX_SCALE / 320, FX_SCALE / 320).Spawn(m_vfxPosition);

        if (m_skip)
        {
            m_stateTimer = CHEST_WAIT_TIME;
            // Ends the skip that ran through the fall, so the first card plays at full length.
            m_skip = false;
        }
        float t = m_stateTimer;
        // The shake grows with time: between 3 and 4 degrees at 0.5 s, and between 6 and 7 at the
        // end. A fresh angle and side are drawn each frame, so it rattles instead of swinging.
        float degrees = Dice.Range(CHEST_SHAKE_DEGREES_PER_SECOND * t, CHEST_SHAKE_DEGREES_PER_SECOND * t + 1);
        if (Dice.Range(-1, 1) == -1)
            degrees = -degrees;
        m_chestObject.LocalEuler = new(0, 0, degrees);

        Timed(CHEST_WAIT_TIME, () =>
        {
            m_chestCloseObject.Active = false;
            m_chestOpenObject.Active = true;
            // Shows the full number for the moment of opening; CardInit then takes off the card
            // that is coming out.
            m_cardsNoText.Text = $"{m_elements.Count}";
            m_cardsNo.Active = true;
            m_instantiatedFx?.Destroy();
            m_instantiatedFx = null;
            m_chestObject.LocalEuler = Vector3.Zero;
            ChangeState(State.CardInit);
        });
    }

    void CardInit()
    {
        // The index starts at -1, so this first step reaches card 0. Once it equals the number of
        // elements the cards are done, and a chest without any goes straight to the grid.
        m_currentCardIdx++;
        if (m_currentCardIdx < m_elements.Count)
        {
            var element = m_elements[m_currentCardIdx];
            // Length stands for no rarity here. Currency, booster and powerup cards keep it, and
            // so get no glow.
            m_cardRarity = Armory.RarityType.Length;
            var card = element.card.Widget;
            card.Active = true;
            card.LocalScale = new(0, 0, 1);
            Place(card, m_endChestPos);
            // Counts the cards still inside: with 4 cards, the first one out leaves 3 and the last
            // leaves 0.
            m_cardsNoText.Text = $"{m_elements.Count - m_currentCardIdx - 1}";
            m_cardRarity = element.card switch
            {
                PartCard part => part.GetRarityType(),
                WildCard wild => wild.GetRarityType(),
                WeaponCard weapon => weapon.GetRarity(),
                _ => Armory.RarityType.Length,
            };
            UiSound.Play("Sfx/sfx_reward_chest_additional_item");
            ChangeState(State.CardMoveUp);
        }
        else
        {
            BuildFinalGrid();
            m_cardsNo.Active = false;
            m_isPreviewState = false;
            UiSound.Play("Sfx/sfx_reward_chest_transition");
            ChangeState(State.AllMove);
        }
    }

    bool IsShiningRarity => m_cardRarity is Armory.RarityType.Epic or Armory.RarityType.Legendary or Armory.RarityType.Mythical;

    void CardMoveUp()
    {
        float t = SkipTo(CARD_MOVE_TIME);
        float k = Math.Min(t, CARD_MOVE_TIME);
        var card = m_elements[m_currentCardIdx].card.Widget;
        Place(card, Vector3.Lerp(m_endChestPos, m_endCardPos, k / CARD_MOVE_TIME));
        // Grows in step with the move, from 0 to 1.1; at 0.15 s the card is halfway up at scale
        // 0.55.
        float scale = k * CARD_MOVE_SCALE / CARD_MOVE_TIME;
        card.LocalScale = new(scale, scale, 1);
        // The chest's bump takes just the first half of the move: it swells to 1.1 at 0.075 s and
        // is back at 1 by 0.15 s.
        float wobble = Math.Min(t, CARD_MOVE_TIME_CHEST_WOBBLE) / CARD_MOVE_TIME_CHEST_WOBBLE;
        float chest = 1 + 0.1f * MathF.Sin(wobble * MathF.PI);
        m_chestObject.LocalScale = new(chest, chest, 1);
        if (IsShiningRarity)
        {
            // The shining test also guards this lookup, because Length, the value for no rarity,
            // never reaches the index.
            m_rarityImage.Color = MenuUtils.GACHA_RARITY_ACCENT_COLOR[(int)m_cardRarity];
            // The fade is stepped in 255ths and is complete at 0.15 s, ahead of the card's
            // arrival; at 0.075 s it stands at 127 / 255.
            m_rarityImage.Widget.Opacity =
                ((int)(Math.Min(t, CARD_MOVE_TIME_CHEST_WOBBLE) * 255 / CARD_MOVE_TIME_CHEST_WOBBLE) & 0xFF) / 255f;
        }

        Timed(CARD_MOVE_TIME, () =>
        {
            if (IsShiningRarity)
                m_rarityImage.Widget.Opacity = 1;
            m_chestObject.LocalScale = Vector3.One;
            ChangeState(State.CardWait);
        });
    }

    void CardWait()
    {
        // Runs on each frame of the wait, so these calls repeat until the state ends. Cards of
        // other kinds, and survival or meta currency, hold nothing back.
        switch (m_elements[m_currentCardIdx].card)
        {
            case CurrencyCard { } coins when coins.GetCurrencyType() == CurrencyCard.CurrencyType.Soft:
                IngameNotifications.Instance.DelayNotification((int)ChallengeType.EarnCoins, false);
                break;
            case CurrencyCard { } tokens when tokens.GetCurrencyType() == CurrencyCard.CurrencyType.Hard:
                IngameNotifications.Instance.DelayNotification((int)ChallengeType.EarnTokens, false);
                break;
            case PartCard part:
                ChallengesManager.DelayCollectPartNotifications(part.GetAttributeType(), false);
                break;
            case WeaponCard weapon:
                ChallengesManager.DelayCollectWeaponNotifications(weapon.GetCaliberType(), false);
                break;
        }
        SkipTo(CARD_WAIT_TIME);
        Timed(CARD_WAIT_TIME, () => ChangeState(State.CardProgress));
    }

    void CardProgress()
    {
        // Tests for the end before drawing, so the last step is written as exactly 1. The skip
        // flag stays up for CardShow to use and clear.
        if (m_skip || m_stateTimer >= CARD_PROGRESS_TIME)
        {
            LerpProgress(m_currentCardIdx, 1);
            UiSound.Play(UiSound.Progress);
            ChangeState(State.CardShow);
            return;
        }
        LerpProgress(m_currentCardIdx, m_stateTimer / CARD_PROGRESS_TIME);
    }

    void CardShow()
    {
        if (m_skip)
        {
            m_stateTimer = CARD_SHOW_TIME;
            // One press finishes one card: with the flag lowered here, the next card starts its
            // own run of about 3.65 s.
            m_skip = false;
        }
        Timed(CARD_SHOW_TIME, () =>
        {
            m_elements[m_currentCardIdx].card.Widget.Active = false;
            m_rarityImage.Widget.Opacity = 0;
            ChangeState(State.CardInit);
        });
    }

    void AllMove()
    {
        // From this state on the skip flag is not read, so the gathering and the surplus swap run
        // their full time.
        float k = Math.Min(m_stateTimer, ALL_MOVE_TIME);
        var at = Vector3.Lerp(m_endChestPos, m_endGroupPos, k / ALL_MOVE_TIME);
        Place(m_cardsContainer, at);
        Place(m_chestObject, at);
        Timed(ALL_MOVE_TIME, EndAllMove);
    }

    void EndAllMove()
    {
        // A quarter of the width is the centre of each half: 243 units of 972. The two buttons
        // stand at -243 and 243, or the claim column alone at 0.
        float half = m_canvasSize.X / 4;
        bool upgrade = m_upgradesAvailable && !m_mustGoToShop && !Profile.HasPendingGachas();
        m_upgradeButton.Active = upgrade;
        if (upgrade)
            m_upgradeButton.AnchoredPosition = new(-half, UpgradeButtonBottom());
        m_continueButton.AnchoredPosition = new(upgrade ? half : 0, m_continueButton.AnchoredPosition.Y);
        // Side by side, each button keeps to its half of the screen, and its text shrinks to fit.
        m_continueButton.MaxSize = m_upgradeButton.MaxSize =
            new(upgrade ? 2 * (half - Kit.Margin) : float.PositiveInfinity, float.PositiveInfinity);
        m_continueButton.Active = true;
        m_chestObject.Active = false;
        m_titleText.Widget.Active = true;
        // The buttons show already, but the grid becomes selectable and the skip layer goes away
        // just when the surplus swap is over, 1.5 s later.
        if (m_hasExcedentAnim)
        {
            ChangeState(State.ExcedentWait);
            return;
        }
        MakeGridSelectable();
        m_skipButton.Active = false;
        ChangeState(State.Claim);
    }

    /// <summary>The upgrade button stands level with the main claim, above the second claim when that shows.</summary>
    float UpgradeButtonBottom()
    {
        // Positions count up from the bottom edge, so a visible second claim pushes the main one
        // up by its height and the gap. Half the height difference then lines up the middles:
        // buttons of 160 and 120 would add 20.
        float main = m_continueButton.AnchoredPosition.Y + (m_QLContinueBtn.Active ? ButtonStyle.Quiet.Height + Kit.Gap : 0);
        return main + (ButtonStyle.Confirm.Large.Height - ButtonStyle.Neutral.Height) / 2;
    }

    void ExcedentDec()
    {
        SetExcedentCardsScale(Math.Max(EXCEDENT_DEC_TIME - m_stateTimer, 0) / EXCEDENT_DEC_TIME * ALL_MOVE_SCALE);
        Timed(EXCEDENT_DEC_TIME, () =>
        {
            // Sets an exact 0 before the swap, so the exchange of cards happens while they cannot
            // be seen. ExcedentInc then grows them back to 0.9.
            SetExcedentCardsScale(0);
            SwapExcedentCards();
            ChangeState(State.ExcedentInc);
        });
    }

    void ExcedentInc()
    {
        SetExcedentCardsScale(Math.Min(m_stateTimer / EXCEDENT_INC_TIME, 1) * ALL_MOVE_SCALE);
        Timed(EXCEDENT_INC_TIME, () =>
        {
            SetExcedentCardsScale(ALL_MOVE_SCALE);
            MakeGridSelectable();
            m_skipButton.Active = false;
            ChangeState(State.Claim);
        });
    }

    static readonly Color Platinum = Color.Hex(0xDCE6FF);

    /// <summary>A widget's place from the middle of the screen, y up, in the units of a 972 by 2160 canvas.</summary>
    static void Place(Widget widget, Vector3 position) => widget.AnchoredPosition = new(position.X, position.Y);

    /// <summary>
    /// Rays and sparks while the chest shakes, in the metal the chest is named after: the silver chest's blue bands, the gold
    /// chest's gold and the platinum chest's cool white.
    /// </summary>
    static Widget OpeningEffect(ChestType type)
    {
        // Types that are not listed, the event chests among them, take the legendary rarity's
        // colour, whereas ChestType.Legendary itself takes Platinum.
        var color = type switch
        {
            ChestType.Common => Palette.Of(Armory.RarityType.Common),
            ChestType.Rare => Palette.Of(Armory.RarityType.Rare),
            ChestType.Epic => Palette.Gold,
            ChestType.Legendary => Platinum,
            _ => Palette.Of(Armory.RarityType.Legendary),
        };
        return Kit.Layer(
            Kit.Rays(color, 1100),
            Kit.Glow(color.WithAlpha(0.8f), 760),
            Kit.Sparkle(90).At(Anchor.Center, -220, 160),
            Kit.Sparkle(70).At(Anchor.Center, 240, 90),
            Kit.Sparkle(60).At(Anchor.Center, 150, -170)).Named("OpeningFx");
    }
}

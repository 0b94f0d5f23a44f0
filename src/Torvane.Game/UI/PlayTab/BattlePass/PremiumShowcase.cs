using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>The season's three highlighted premium rewards, as the premium popups show them above their perks.</summary>
public static class PremiumShowcase
{
    public const int REWARDS = 3;

    /// <summary>How far the seal stands in from the inset's top right corner.</summary>
    const float SEAL_INSET = 10;

    /// <summary>Three places, beside a "x10 value" seal.</summary>
    public static Widget Create(Widget[] places, out Label multiplier, out Label value)
    {
        for (int i = 0; i < REWARDS; i++)
            places[i] = new Widget($"Reward{i + 1}").Sized(CardSize.Small);
        // The seal keeps a column of its own at the right, so that in a narrow window it does not cover the last card's name.
        float sealRoom = SEAL_INSET + Kit.SealSize + Kit.TightGap;
        float vertical = Kit.Margin + 12;
        return Kit.Inset(
                Kit.Row(places).Gap(Kit.Gap).Pad(new Insets(Kit.Margin, vertical, sealRoom, vertical)),
                Kit.Seal(out multiplier, out value).Named("ValueBadge").At(Anchor.TopRight, -SEAL_INSET, -SEAL_INSET))
            .Named("Showcase");
    }

    /// <summary>A place whose reward is missing, or has no card, stays empty. The cards show what, not how many.</summary>
    public static void Fill(Widget[] places, Label multiplier, Label value)
    {
        multiplier.Text = Strings.Get(Str.BATTLEPASS_BADGE_MULTIPLIER);
        value.Text = Strings.Get(Str.BATTLEPASS_BADGE_VALUE);
        for (int i = 0; i < REWARDS; i++)
        {
            places[i].DestroyChildren();
            var reward = ChallengesManager.HasInstance ? ChallengesManager.Instance.GetTopReward(i + 1) : null;
            if (reward is not null && BattlePass.CreateRewardCard(reward, places[i]) is { } card)
            {
                card.Widget.At(Anchor.Center);
                card.SetCountText(0);
            }
        }
    }
}

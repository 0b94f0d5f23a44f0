using Torvane.Shop;
using LiveEventDetails = Brannock.Aldermesh.SocialService.Model.EventDetails;

namespace Torvane.Online;

/// <summary>A hunting event: its stages, the rewards for their stars, and its energy.</summary>
public sealed class HuntingTLE : TemplateTle
{
    /// <summary>One stage of the hunt.</summary>
    public sealed class HuntingTLEStage
    {
        /// <summary>Counted from 1.</summary>
        public int ArenaId;

        public int RoundIndex;

        /// <summary>The scores that earn one, two and three stars.</summary>
        public List<IntegerRangeValue> Scores = [];

        public float SwayAmplitude;
        public bool HorizontalWindOnly;
        public FloatRangeValue WindIntensity = new();
    }

    /// <summary>A reward and the stars that earn it.</summary>
    public sealed class HuntingTLEReward
    {
        public ShopData.Offer Reward = new();
        public int Stars;
    }

    /// <summary>The starting energy, its cap, and the hours that one unit takes to return.</summary>
    public sealed record HuntingTLEEnergy(int Initial, int Capping, float RegenTimer);

    public List<HuntingTLEStage> stages = [];
    public List<HuntingTLEReward> rewards = [];
    public HuntingTLEEnergy? energy;
    public bool showTopReward = true;

    public HuntingTLE()
    {
    }

    public HuntingTLE(LiveEventDetails details) => vekEventData = details;

    protected override void Build(GenericTuning tuning)
    {
        stages = Required(tuning.huntingTLEStages).elements.ConvertAll(stage => StageOf(Required(stage.pack)));
        rewards = Required(tuning.huntingTLERewards).elements.ConvertAll(reward => new HuntingTLEReward
        {
            Reward = OfferOf(reward.pack?.reward),
            Stars = Required(reward.pack?.stars).value,
        });
        energy = new(Required(tuning.huntingInitialEnergy).value, Required(tuning.huntingEnergyCapping).value,
            Required(tuning.huntingEnergyRegenTimer).value);
        if (tuning.huntingShowTopReward is { } show)
            showTopReward = show.value != 0;
    }

    static HuntingTLEStage StageOf(VEKDefHuntingTLEStage.VEKHuntingTLEStage stage)
    {
        var one = Required(stage.ScoreStar1).value;
        var two = Required(stage.ScoreStar2).value;
        var three = Required(stage.ScoreStar3).value;
        return new HuntingTLEStage
        {
            ArenaId = Required(stage.ArenaId).value,
            RoundIndex = Required(stage.RoundIndex).value,
            Scores = [new(one, two - 1), new(two, three - 1), new(three, int.MaxValue)],
            SwayAmplitude = Required(stage.SwayAmplitude).value,
            HorizontalWindOnly = Required(stage.HorizontalWindOnly).value != 0,
            WindIntensity = new(Required(stage.WindMin).value, Required(stage.WindMax).value),
        };
    }
}

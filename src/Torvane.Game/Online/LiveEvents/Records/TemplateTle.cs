using System.Runtime.CompilerServices;
using Torvane.Shop;
using LiveEventDetails = Brannock.Aldermesh.SocialService.Model.EventDetails;

namespace Torvane.Online;

/// <summary>A live event that builds its offers or stages from its template when asked to.</summary>
public abstract class TemplateTle
{
    public LiveEventDetails vekEventData = new();

    bool _isReady;

    public GenericVekTemplate VekTemplate { get; set; } = new();

    /// <summary>Asks the next <see cref="Update"/> to rebuild.</summary>
    public bool RegenerateOffers { get; set; }

    /// <summary>Counts the completed builds, so that a screen can tell when to rebuild its view.</summary>
    public int m_eventChangesCount { get; set; }

    protected virtual bool CanBuild => true;

    public bool IsReady() => _isReady;

    /// <summary>Rebuilds if asked to. A template that lacks something is reported once and leaves the event not ready.</summary>
    public void Update()
    {
        if (!RegenerateOffers || !CanBuild)
            return;

        RegenerateOffers = false;
        _isReady = false;
        try
        {
            Build(Required(VekTemplate.Tuning));
            _isReady = true;
            m_eventChangesCount++;
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException)
        {
            GameDebug.LogError($"{GetType().Name} cannot be built: {e.Message}");
        }
    }

    /// <exception cref="InvalidDataException">The template lacks the value.</exception>
    internal static T Required<T>(T? value, [CallerArgumentExpression(nameof(value))] string name = "") where T : class =>
        value ?? throw new InvalidDataException($"The template has no {name}.");

    protected static ShopData.Offer OfferOf(params IEnumerable<VekGameObject> content) =>
        new() { items = [.. content.Select(item => (item.id, item.value))] };

    protected static ShopData.Offer OfferOf(VekListSingleGameObject? reward) =>
        new() { items = reward is null ? [] : [(reward.id ?? "", reward.go_value)] };

    protected abstract void Build(GenericTuning tuning);
}

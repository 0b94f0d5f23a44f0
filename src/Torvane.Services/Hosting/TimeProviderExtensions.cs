namespace Torvane.Services;

static class TimeProviderExtensions
{
    extension(TimeProvider clock)
    {
        /// <summary>Unix time, as every reply and every stored row gives it.</summary>
        public long NowMilliseconds => clock.GetUtcNow().ToUnixTimeMilliseconds();
    }
}

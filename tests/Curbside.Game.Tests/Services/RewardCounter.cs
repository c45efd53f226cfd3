using Curbside.Game.Services;

namespace Curbside.Game.Tests.Services;

/// <summary>A requester that counts its rewards.</summary>
internal sealed class RewardCounter : IShowAd
{
    public int Rewards { get; private set; }

    public void OnAdShown() => Rewards++;
}

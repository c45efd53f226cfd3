namespace Curbside.Engine.Core;

/// <summary>The running game's clock, for code that has no runtime at hand.</summary>
public static class Time
{
    private static GameClock Clock => Runtime.Current.Clock;

    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
}

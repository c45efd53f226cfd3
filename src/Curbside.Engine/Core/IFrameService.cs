namespace Curbside.Engine.Core;

/// <summary>Something the runtime ticks once a frame outside any scene object.</summary>
public interface IFrameService
{
    void Tick(GameClock clock);
}

using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.UI.Map;

/// <summary>The city picture both maps show, painted on a background thread while the game starts.</summary>
public sealed class MapPicture(Task<UiPixels> painting, MapProjection projection)
{
    private bool _failureLogged;

    public MapProjection Projection { get; } = projection;

    /// <summary>The picture once it is painted; until then, or if painting failed, null.</summary>
    public UiPixels? Pixels(Log log)
    {
        if (painting.IsCompletedSuccessfully)
            return painting.Result;
        if (painting.IsFaulted && !_failureLogged)
        {
            _failureLogged = true;
            log.Error($"The map picture could not be painted: {painting.Exception?.GetBaseException().Message}");
        }
        return null;
    }
}

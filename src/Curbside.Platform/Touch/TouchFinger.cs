using Curbside.Engine.Core;
using Curbside.Engine.Input;
using FingerTouch = Curbside.Engine.Input.Touch;

namespace Curbside.Platform.Touch;

/// <summary>Looks up this frame's touch of one finger, so the controls read where it is now, not where it was when the UI last heard of it.</summary>
internal static class TouchFinger
{
    public static bool TryGet(int fingerId, out FingerTouch touch)
    {
        var touches = Runtime.Current.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId != fingerId)
                continue;
            touch = touches[i];
            return touch.Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
        }
        touch = default;
        return false;
    }
}

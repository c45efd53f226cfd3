/*
 * Fades an image's alpha by clip progress, then on stop restores the alpha that OnTimelineStart
 * read, which therefore has to run before any frame changes the image.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Timeline;
using Curbside.Engine.UI;

namespace Curbside.Game.Cutscenes.Clips;

internal sealed class BlackoutBehaviour(UiImage? blackoutImage, float startAlpha, float endAlpha) : ClipBehaviour
{
    private float _sceneAlpha;

    public override void OnTimelineStart()
    {
        if (blackoutImage != null)
            _sceneAlpha = blackoutImage.Color.A / 255f;
    }

    public override void ProcessFrame(float localTime, float duration)
    {
        // A clip of zero length goes straight to endAlpha. Fading 0 to 1, 0.5 s into 2 s gives
        // 0.25, stored as byte 64.
        if (blackoutImage != null)
            SetAlpha(startAlpha + MathUtil.Clamp01(duration > 0f ? localTime / duration : 1f) * (endAlpha - startAlpha));
    }

    public override void OnTimelineStop()
    {
        if (blackoutImage != null)
            SetAlpha(_sceneAlpha);
    }

    private void SetAlpha(float alpha) =>
        blackoutImage!.Color = blackoutImage.Color with { A = (byte)MathF.Round(MathUtil.Clamp01(alpha) * 255f) };
}

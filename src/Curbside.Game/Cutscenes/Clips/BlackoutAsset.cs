using Curbside.Engine.Timeline;
using Curbside.Engine.UI;

namespace Curbside.Game.Cutscenes.Clips;

/// <summary>Fades a screen image's alpha from one value to another over the clip.</summary>
public sealed class BlackoutAsset(string blackoutImage, float startAlpha, float endAlpha) : ClipAsset
{
    public const string Kind = "blackout";

    /// <summary>The role bound to the image that covers the screen.</summary>
    public string BlackoutImage { get; } = blackoutImage;

    public float StartAlpha { get; } = startAlpha;

    public float EndAlpha { get; } = endAlpha;

    public static BlackoutAsset Read(TimelineFields fields) =>
        new(fields.Role("blackoutImage"), fields.Number("startAlpha", 0f, 1f), fields.Number("endAlpha", 0f, 1f));

    public override ClipBehaviour CreateBehaviour(ClipContext context) =>
        new BlackoutBehaviour(context.Resolve<UiImage>(BlackoutImage), StartAlpha, EndAlpha);
}

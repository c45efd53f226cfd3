namespace Curbside.Engine.Tweening;

/// <summary>A moment in a sequence that calls back when the sequence passes it going forwards.</summary>
internal sealed class CallbackTween : Tween
{
    public CallbackTween(Action callback)
        : base(0f) => AddOnComplete(callback);

    private protected override void Apply(int loop, float fraction)
    {
    }
}

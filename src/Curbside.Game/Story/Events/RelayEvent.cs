namespace Curbside.Game.Story.Events;

/// <summary>
/// The story's stand-in for an event another part of the game owns: it fires with its source. A
/// source its owner keeps hidden until something waits for it (a completion, a button's click) is
/// shown and hidden with this one, so a completion that already holds fires as the step begins; a
/// source that stands in the world on its own, such as a door, is left as it is.
/// </summary>
public sealed class RelayEvent : SimpleEvent
{
    private SimpleEvent? _source;
    private bool _showsSource;

    /// <summary>Follows <paramref name="source"/>; call once, as the story is built.</summary>
    internal void Follow(SimpleEvent source)
    {
        _source = source;
        _showsSource = !source.SceneObject.ActiveSelf;
        source.ActivationEvent += Activate;
    }

    public override void Enable(bool enable)
    {
        base.Enable(enable);
        if (_showsSource)
            _source!.Enable(enable);
    }

    protected override void OnDestroyed()
    {
        if (_source != null)
            _source.ActivationEvent -= Activate;
    }
}

using Curbside.Engine.Core;

namespace Curbside.Engine.Audio;

/// <summary>The ears of the scene, usually on the active camera. Spatial sources are heard from here.</summary>
public sealed class AudioListener : Component
{
    public bool IsActive => IsActiveAndEnabled && Runtime.Audio.Listener == this;

    protected internal override void OnEnabled() => Runtime.Audio.AddListener(this);

    protected internal override void OnDisabled() => Runtime.Audio.RemoveListener(this);
}

using System.Diagnostics.CodeAnalysis;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Audio;
using Curbside.Game.Player.Props;
using Curbside.Game.Vehicles.Seams;

namespace Curbside.Game.Player.Interaction;

/// <summary>
/// An interaction point that swings a part open or closed: a door, a lid, a hood. While the part
/// swings its rigid body, if any, is kinematic so physics does not fight the swing. The open sound
/// plays as an opening starts, the close sound when a closing ends.
/// </summary>
public sealed class RotateInteractable : VisualInteractable, ICarOpening
{
    private OpenCloseRotation? _rotatable;
    private Rigidbody? _rig;
    private bool _rigLookedUp;
    private bool _defaultRigKinematic;

    /// <summary>The part was opened (true) or closed (false) by use or by a script.</summary>
    public event Action<bool>? OpenEvent;

    internal OpenCloseRotation? Rotatable
    {
        get => _rotatable;
        set => _rotatable = value;
    }

    internal SoundPlayer? OpenSound { get; set; }

    internal SoundPlayer? CloseSound { get; set; }

    /// <summary>The button's label while the part is shut: what a use will do.</summary>
    internal string? OpenLabelKey { get; set; }

    /// <summary>The button's label while the part stands open.</summary>
    internal string? CloseLabelKey { get; set; }

    public bool IsOpened => _rotatable?.IsOpened ?? false;

    /// <summary>The first rigid body on this object or below it, inactive ones included.</summary>
    private Rigidbody? Rig
    {
        get
        {
            if (!_rigLookedUp)
            {
                _rigLookedUp = true;
                _rig = GetComponentInChildren<Rigidbody>(includeInactive: true);
            }
            return _rig is { IsAlive: true } ? _rig : null;
        }
    }

    public override void Interact()
    {
        if (IsDisabled || !HasRotatable())
            return;
        MakeKinematic();
        _rotatable.Activate();
        if (!IsDisabled)
            RaiseInteraction();
        if (IsOpened)
            OpenSound?.Play(false);
        UpdateLabel();
        OpenEvent?.Invoke(IsOpened);
    }

    /// <summary>Opens or closes the part from a script; the sound and both events come even when it already was so.</summary>
    public void Open(bool open)
    {
        if (!HasRotatable())
            return;
        MakeKinematic();
        if (open)
        {
            _rotatable.Open();
            OpenSound?.Play(false);
        }
        else
            _rotatable.Close();
        if (!IsDisabled)
            RaiseInteraction();
        UpdateLabel();
        OpenEvent?.Invoke(IsOpened);
    }

    public void MarkOpened(bool opened)
    {
        if (_rotatable != null)
            _rotatable.IsOpened = opened;
    }

    public override void Disable(bool disable)
    {
        base.Disable(disable);
        if (disable && Rig is { } rig)
            rig.IsKinematic = _defaultRigKinematic;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (HasRotatable())
            _rotatable.AnimEndEvent += OnAnimEnd;
        if (Rig is { } rig)
            _defaultRigKinematic = rig.IsKinematic;
        UpdateLabel();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_rotatable != null)
            _rotatable.AnimEndEvent -= OnAnimEnd;
    }

    /// <summary>The button says what it does: an open door's button closes it.</summary>
    private void UpdateLabel()
    {
        if ((IsOpened ? CloseLabelKey : OpenLabelKey) is { } key)
            Ui?.SetLabel(key);
    }

    private void OnAnimEnd()
    {
        if (Rig is { } rig)
            rig.IsKinematic = _defaultRigKinematic;
        if (!IsOpened)
            CloseSound?.Play(false);
    }

    private void MakeKinematic()
    {
        if (Rig is { } rig)
            rig.IsKinematic = true;
    }

    [MemberNotNullWhen(true, nameof(_rotatable))]
    private bool HasRotatable()
    {
        if (_rotatable != null)
            return true;
        Log.Error($"The door point '{Name}' has no part to swing.");
        return false;
    }
}

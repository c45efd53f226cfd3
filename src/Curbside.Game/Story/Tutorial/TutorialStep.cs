using Curbside.Engine.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Core.Seams;
using Curbside.Game.Localisation;
using Curbside.Game.Story.Events;
using Curbside.Game.UI;

namespace Curbside.Game.Story.Tutorial;

/// <summary>
/// One step of the tutorial: while it runs it shows its hint and views and plays its actions; it
/// ends when one of its end events fires. An end event that comes before the step's turn marks a
/// skippable step to end the moment it starts.
/// </summary>
public sealed class TutorialStep
{
    private TutorialManager? _manager;
    private bool _isSubscribed;

    public required TutorialStepSO Info { get; init; }

    public string Id => Info.Id;

    public string HintKey { get; init; } = "";

    public bool CanBeSkipped { get; init; }

    /// <summary>Shown while the step runs: highlights, markers, the way to go.</summary>
    public IReadOnlyList<SceneObject> Views { get; init; } = [];

    public IReadOnlyList<IScriptedAction> Actions { get; init; } = [];

    public IReadOnlyList<SimpleEvent> EndTriggers { get; init; } = [];

    public bool IsActive { get; private set; }

    /// <summary>Set when an end event came before the step started.</summary>
    public bool Skip { get; private set; }

    public void Init(TutorialManager manager)
    {
        _manager = manager;
        if (_isSubscribed)
            return;
        _isSubscribed = true;
        foreach (var trigger in EndTriggers)
            trigger.ActivationEvent += OnEndEvent;
    }

    public void Start()
    {
        IsActive = true;
        if (Skip)
        {
            End();
            return;
        }
        foreach (var view in Views)
            view.SetActive(true);
        foreach (var action in Actions)
            action.Play();
        UiManager.Instance?.MainPanel?.TutorialHintText?.Show(LocalizationManager.GetText(HintKey), blink: false);
    }

    public void OnEndEvent()
    {
        if (IsActive)
            End();
        else if (CanBeSkipped)
            Skip = true;
    }

    public void Disable()
    {
        IsActive = false;
        if (_isSubscribed)
        {
            _isSubscribed = false;
            foreach (var trigger in EndTriggers)
                trigger.ActivationEvent -= OnEndEvent;
        }
        foreach (var view in Views)
            view.SetActive(false);
        foreach (var action in Actions)
            action.Stop();
        UiManager.Instance?.MainPanel?.TutorialHintText?.Hide();
    }

    private void End()
    {
        if (!IsActive)
            return;
        Disable();
        _manager?.OnActiveStepComplete();
    }
}

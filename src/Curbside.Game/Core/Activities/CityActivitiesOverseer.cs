using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;

namespace Curbside.Game.Core.Activities;

/// <summary>
/// Keeps the city's side jobs exclusive: when one starts a job the other activities are switched
/// off, when it ends they come back; the story can switch them all. The last call wins.
/// </summary>
public sealed class CityActivitiesOverseer : Component
{
    private readonly List<ICityActivity> _activities = [];
    private ISideTasksSwitch? _story;
    private bool _isDuplicate;

    public static CityActivitiesOverseer? Instance { get; private set; }

    protected override void OnCreated()
    {
        if (Instance is { IsAlive: true } && Instance != this)
        {
            _isDuplicate = true;
            SceneObject.Destroy();
            return;
        }
        Instance = this;
    }

    protected override void OnFirstFrame()
    {
        if (_isDuplicate)
            return;
        // The activities come with their jobs; whichever the scene holds take part, in slot order.
        var registry = CityActivityRegistry.Of(SceneObject.Scene);
        foreach (var slot in Enum.GetValues<CityActivitySlot>())
            if (registry.Get(slot) is { } activity)
                _activities.Add(activity);

        _story = GameServices.Find<ISideTasksSwitch>(SceneObject.Scene);
        if (_story != null)
            _story.EnableSideTasksEvent += EnableAllActivities;
        foreach (var activity in _activities)
            activity.StartActivityEvent += EnableOtherActivities;
        EnableAllActivities(true);
    }

    protected override void OnDestroyed()
    {
        if (_story != null)
            _story.EnableSideTasksEvent -= EnableAllActivities;
        foreach (var activity in _activities)
            activity.StartActivityEvent -= EnableOtherActivities;
        if (Instance == this)
            Instance = null;
    }

    private void EnableAllActivities(bool enable)
    {
        foreach (var activity in _activities)
            activity.SetActive(enable);
    }

    private void EnableOtherActivities(bool started, ICityActivity raiser)
    {
        foreach (var activity in _activities)
            if (!ReferenceEquals(activity, raiser))
                activity.SetActive(!started);
    }
}

using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;
using Curbside.Game.Services;
using Curbside.Game.Story.Actions;

namespace Curbside.Game.Story.Stages;

/// <summary>
/// One beat of the story. Starting it saves its id, so a player who leaves resumes at its start;
/// completing it starts its successor at once. Its start actions last while it runs.
/// </summary>
public abstract class StoryStage : Component
{
    public const string SparePartsStageId = "quest_Spare parts";
    public const string ApartmentDoneStageId = "quest_ApartmentDone";

    public string Id { get; internal set; } = "";

    public StoryStage? NextStage { get; internal set; }

    /// <summary>Traffic off while the stage runs.</summary>
    public bool DisableTraffic { get; internal set; }

    /// <summary>An interstitial advert is asked for as the stage starts.</summary>
    public bool ShowStartAd { get; internal set; }

    public IReadOnlyList<MyAction> StartActions { get; internal set; } = [];

    public IReadOnlyList<MyAction> EndActions { get; internal set; } = [];

    /// <summary>The manager that gathered this stage; it carries the side-task switch.</summary>
    internal StoryManager? Manager { get; set; }

    /// <summary>The advert placement of a stage reached during play.</summary>
    public static AdPlacement StartAdPlacement(string stageId) => stageId switch
    {
        SparePartsStageId => AdPlacement.StorySpareParts,
        ApartmentDoneStageId => AdPlacement.StoryApartmentDone,
        _ => AdPlacement.Undefined,
    };

    /// <param name="startup">True only for the stage the scene loads at.</param>
    public virtual void Play(bool startup)
    {
        StoryProgress.Of(SceneObject.Scene).SetCurrentStageId(Id);
        if (ShowStartAd && AdsManager.Instance is { } ads)
        {
            if (startup)
                ads.ShowGameSceneStartInterstitial();
            else
                ads.ShowInterstitial(StartAdPlacement(Id));
        }
        if (DisableTraffic)
            Traffic?.EnableTraffic(false);
        MyAction.PlayAll(StartActions);
        AnalyticManager.Instance?.ReportQuestStart(Id);
    }

    protected void EnableSideTasks(bool enable) => Manager?.EnableSideTasks(enable);

    protected virtual void Complete()
    {
        if (DisableTraffic)
            Traffic?.EnableTraffic(true);
        MyAction.StopAll(StartActions);
        MyAction.PlayAll(EndActions);
        if (NextStage == null)
        {
            SceneObject.Scene.Runtime.Log.Info($"Next stage not set for {Id} stage.");
            return;
        }
        NextStage.Play(false);
        AnalyticManager.Instance?.ReportQuestComplete(Id);
    }

    private ITrafficSwitch? Traffic => GameServices.Find<ITrafficSwitch>(SceneObject.Scene);
}

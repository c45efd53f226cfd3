using Curbside.Game.Story;
using Curbside.Game.Story.Stages;

namespace Curbside.Game.Bots;

/// <summary>
/// Watches the story's saved stage and writes one line as each stage is done, with the game time
/// it took from the moment the bot saw it begin. Done when the asked number of stages is done or
/// the story stands at its last stage, after which only the side jobs go on.
/// </summary>
public sealed class StageReport(BotPlayer bot, int? stages)
{
    private string? _stageId;
    private float _since;
    private int _done;

    public string? StageId => _stageId;

    /// <summary>Looks at the saved stage; true once the bot has played what it was asked to.</summary>
    public bool Update()
    {
        if (StoryManager.Instance is not { IsAlive: true } manager)
            return false;
        var now = bot.Runtime.Clock.Time;
        var current = StoryProgress.Of(manager.SceneObject.Scene).StageId;
        if (current != _stageId)
        {
            if (_stageId != null)
            {
                bot.Output.WriteLine($"stage {Number(manager, _stageId)}: {_stageId} done in {now - _since:F0} s (game time)");
                bot.Reached($"playing the stage {current}");
                _done++;
            }
            (_stageId, _since) = (current, now);
        }
        if (stages is { } asked && _done >= asked)
            return true;
        if (manager.Stages.FirstOrDefault(stage => stage.Id == current) is { NextStage: null } last)
        {
            bot.Output.WriteLine($"stage {Number(manager, last.Id)}: {last.Id} reached: the story is over and the side jobs stay open");
            return true;
        }
        return false;
    }

    private static int Number(StoryManager manager, string id) => manager.Stages.ToList().FindIndex(stage => stage.Id == id) + 1;
}

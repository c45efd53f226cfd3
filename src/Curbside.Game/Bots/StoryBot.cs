namespace Curbside.Game.Bots;

/// <summary>
/// The story autopilot: from the menu into the City, then the story stage by stage as a player
/// plays it, one line per stage done, until the asked number of stages is done or the story's
/// last stage is reached. A run stopped half-way and started again goes on from the saved stage.
/// </summary>
public static class StoryBot
{
    public static IEnumerable<object?> Play(BotPlayer bot, int? stages)
    {
        foreach (var step in GameEntry.EnterCity(bot))
            yield return step;
        var report = new StageReport(bot, stages);
        var moves = new StoryMoves(bot);
        while (!report.Update())
        {
            var screen = moves.Screen();
            foreach (var step in moves.Next(report.StageId))
            {
                yield return step;
                if (report.Update())
                    yield break;
                // What a player looks at first (a cutscene, a conversation, a panel) cuts the move
                // short; the next one is chosen afresh.
                if (moves.Screen() is { } shown && shown != screen)
                {
                    bot.Hands.Driving.Release();
                    break;
                }
            }
            // A move with nothing left to do still lets a frame pass, so the game moves on.
            yield return null;
        }
    }
}

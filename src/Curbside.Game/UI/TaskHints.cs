using Curbside.Game.UI.Widgets;

namespace Curbside.Game.UI;

/// <summary>
/// Who writes the task hint line: the story's current task, and a running job over it. A job's
/// hint hides the task's while the job runs; when the job ends the task's hint comes back.
/// </summary>
public sealed class TaskHints
{
    private readonly Func<TextBlock?> _block;
    private string? _objective;
    private string? _job;

    public TaskHints(Func<TextBlock?> block) => _block = block;

    /// <summary>The story task's hint, if one is up, shown or waiting under a job's.</summary>
    public string? Objective => _objective;

    public void ShowObjective(string text)
    {
        _objective = text;
        if (_job == null)
            _block()?.Show(text, blink: true);
    }

    public void HideObjective()
    {
        _objective = null;
        if (_job == null)
            _block()?.Hide();
    }

    public void ShowJob(string text)
    {
        _job = text;
        _block()?.Show(text, blink: true);
    }

    public void HideJob()
    {
        _job = null;
        if (_objective is { } objective)
            _block()?.Show(objective, blink: true);
        else
            _block()?.Hide();
    }
}

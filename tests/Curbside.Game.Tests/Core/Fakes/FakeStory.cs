/*
 * Lets a test raise the story's side-task switch by hand.
 */
using Curbside.Game.Core.Seams;

namespace Curbside.Game.Tests.Core.Fakes;

internal sealed class FakeStory : ISideTasksSwitch
{
    public event Action<bool>? EnableSideTasksEvent;

    public void EnableSideTasks(bool enable) => EnableSideTasksEvent?.Invoke(enable);
}

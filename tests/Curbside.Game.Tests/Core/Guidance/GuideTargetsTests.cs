/*
 * Checks which guide target leads when several are set on different layers. Each case is a small
 * script of steps run against one GuideTargets; the name of the current target is noted after
 * every step, and the joined names are compared with the expected text.
 */
using Curbside.Engine.Core;
using Curbside.Testing;
using Curbside.Game.Core.Guidance;

namespace Curbside.Game.Tests.Core.Guidance;

public sealed class GuideTargetsTests
{
    /// <summary>
    /// Steps "+name:Layer" set a target, "-name" takes it away, "~name" destroys its object;
    /// after each step the expected current target ("" for none).
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "+task:Objective +ride:Job -ride", "task ride task" },
        { "+ride:Job +task:Objective", "ride ride" },
        { "+ride:Job +task:Objective -ride", "ride ride task" },
        { "+offer:Offer +task:Objective -task", "offer task offer" },
        { "+task:Objective +ride:Job -task -ride", "task ride ride " },
        { "+a:Objective +b:Objective -b", "a b a" },
        { "+a:Objective +b:Objective +a:Objective -a", "a b a b" },
        { "+task:Objective +ride:Job ~ride", "task ride task" },
        { "+task:Objective -other", "task task" },
    };

    /// <summary>
    /// In "+offer:Offer +task:Objective -task" the objective outranks the offer, then leaving it
    /// brings the offer back: "offer task offer". Within a layer the newest leads, and setting a
    /// target again makes it newest, so after "+a +b +a" removing a leaves b.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_newest_target_of_the_highest_layer_leads_and_the_one_below_comes_back(string steps, string expected)
    {
        using var game = TestGame.Start();
        var scene = game.LoadScene(_ => { });
        var objects = new Dictionary<string, SceneObject>();
        // One object per name, so that a later step reaches the same target an earlier one set.
        SceneObject Of(string name) => objects.TryGetValue(name, out var found) ? found : objects[name] = new SceneObject(name, scene: scene);
        var targets = new GuideTargets<SceneObject>();
        var seen = new List<string>();
        foreach (var step in steps.Split(' '))
        {
            var name = step[1..].Split(':')[0];
            switch (step[0])
            {
                case '+':
                    targets.Set(Of(name), Enum.Parse<GuideLayer>(step.Split(':')[1]), Of(name));
                    break;
                case '-':
                    targets.Remove(Of(name));
                    break;
                default:
                    Of(name).Destroy();
                    // A frame has to pass before the destroyed object is expected to be gone.
                    game.RunFrames(1);
                    break;
            }
            // No target adds an empty name, which shows as a trailing space in the joined text.
            seen.Add(targets.Current?.Name ?? "");
        }
        Assert.Equal(expected, string.Join(' ', seen));
    }
}

/*
 * Checks that a door event fires at the chosen moment, the start or the end of an opening or a
 * closing swing. The door is opened and closed once, and the running count is read after each of
 * the four moments, so a firing at the wrong time shows up as a jump in the wrong place.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Player.Props;
using Curbside.Game.Story.Events;

namespace Curbside.Game.Tests.Story;

public sealed class OpenCloseRotationEventTests
{
    /// <summary>Firings counted right after an opening starts, after it ends, after a closing starts, after it ends.</summary>
    [Theory]
    [InlineData(AnimType.Close, false, new[] { 0, 0, 0, 1 })]
    [InlineData(AnimType.Open, false, new[] { 0, 1, 1, 1 })]
    [InlineData(AnimType.Open, true, new[] { 1, 1, 1, 1 })]
    [InlineData(AnimType.Close, true, new[] { 0, 0, 1, 1 })]
    public void It_fires_on_the_authored_end_of_the_authored_swing(AnimType type, bool onStart, int[] fired)
    {
        using var game = TestGame.Start();
        OpenCloseRotation door = null!;
        OpenCloseRotationEvent doorEvent = null!;
        game.LoadScene(_ =>
        {
            var part = new SceneObject("Door");
            door = part.AddComponent<OpenCloseRotation>();
            // A swing takes 0.3 s and each wait below lasts 0.5 s, so the swing is over before the
            // next count is read.
            door.AnimTime = 0.3f;
            door.OpenedAngle = new Vector3(0f, 90f, 0f);
            doorEvent = part.AddComponent<OpenCloseRotationEvent>();
            doorEvent.Type = type;
            doorEvent.OnActionStart = onStart;
        });
        var count = 0;
        doorEvent.ActivationEvent += () => count++;
        game.RunFrames(1);

        // For Open with onStart false the counts read 0, 1, 1, 1: nothing at the start, one at the
        // end of the opening, and no more from the closing.
        var seen = new List<int>();
        door.Open();
        seen.Add(count);
        game.Host.RunSeconds(0.5f);
        seen.Add(count);
        door.Close();
        seen.Add(count);
        game.Host.RunSeconds(0.5f);
        seen.Add(count);

        Assert.Equal(fired, seen);
    }
}

/*
 * Checks that clicking the button of a bed's interaction point plays the cutscene once, and not at
 * all while the point is disabled, by giving the bed a player that only counts.
 */
using System.Numerics;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Player.Props;

namespace Curbside.Game.Tests.Player.Props;

public sealed class BedTests
{
    private sealed class CountingCutscene : IBedCutscene
    {
        public int Plays;

        public void Play() => Plays++;
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Using_the_bed_plays_its_cutscene_once(bool disabled, int expected)
    {
        using var game = TestGame.Start();
        var cutscene = new CountingCutscene();
        VisualInteractable point = null!;
        game.LoadScene(_ =>
        {
            InteractionScene.AddCamera(Vector3.Zero);
            point = InteractionScene.AddPoint(new Vector3(0f, -1.5f, -4f));
            point.SceneObject.AddComponent<Bed>().CutscenePlayer = cutscene;
        });
        game.RunFrames(1);

        // Called in both rows: false leaves the point usable, so the two cases differ only in this
        // flag.
        point.Disable(disabled);
        InteractionScene.ClickButton(game, point);

        Assert.Equal(expected, cutscene.Plays);
    }
}

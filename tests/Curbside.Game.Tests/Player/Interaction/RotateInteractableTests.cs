/*
 * Checks a door's swing, sounds, events and rigid body when it is clicked or opened from code.
 * LoadDoor places one door before the camera; the tests then click its button or call Open, let
 * the swing finish and read the door's state. Waiting AnimTime plus 0.1 s puts the checks just
 * after the swing ends.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Audio;
using Curbside.Game.Player.Interaction;

namespace Curbside.Game.Tests.Player.Interaction;

public sealed class RotateInteractableTests
{
    private const float AnimTime = 0.5f;
    /// <summary>
    /// Matches the door built by AddDoor, whose hinge opens 90 degrees about Y.
    /// </summary>
    private static readonly Quaternion Opened = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

    private static RotateInteractable LoadDoor(TestGame game)
    {
        RotateInteractable door = null!;
        game.LoadScene(_ =>
        {
            InteractionScene.AddCamera(Vector3.Zero);
            door = InteractionScene.AddDoor(new Vector3(0f, -1.5f, -4f), AnimTime);
        });
        game.RunFrames(1);
        return door;
    }

    private static bool Playing(RotateInteractable door, string sound) =>
        door.SceneObject.FindChild(sound)!.GetComponent<AudioSource>()!.IsPlaying;

    [Fact]
    public void Clicking_opens_the_door_then_clicking_again_closes_it()
    {
        using var game = TestGame.Start();
        var door = LoadDoor(game);
        var hingeObject = door.SceneObject.FindChild("Hinge")!;
        var hinge = hingeObject.Transform;
        var leaf = hingeObject.FindChild("Leaf")!.GetComponent<Rigidbody>()!;
        var opens = new List<bool>();
        var uses = 0;
        door.OpenEvent += opens.Add;
        door.InteractionEvent += () => uses++;

        InteractionScene.ClickButton(game, door);
        Assert.True(door.IsOpened);
        Assert.True(Playing(door, "Open sound"));
        // The leaf is kinematic while the hinge moves it and is handed back to physics when the
        // swing ends.
        Assert.True(leaf.IsKinematic);
        game.Host.RunSeconds(AnimTime + 0.1f);
        Assert.True(MathUtil.AngleBetween(Opened, hinge.LocalRotation) < 0.01f);
        Assert.False(leaf.IsKinematic);

        InteractionScene.ClickButton(game, door);
        Assert.False(door.IsOpened);
        Assert.True(leaf.IsKinematic);
        // The close sound waits for the door to shut, unlike the open sound, which starts with the
        // swing.
        Assert.False(Playing(door, "Close sound"));
        game.Host.RunSeconds(AnimTime + 0.1f);
        Assert.True(MathUtil.AngleBetween(Quaternion.Identity, hinge.LocalRotation) < 0.01f);
        // Closing ends at about 0.5 s and the tone lasts 0.3 s, so it is still playing at 0.6 s.
        Assert.True(Playing(door, "Close sound"));
        Assert.False(leaf.IsKinematic);

        Assert.Equal([true, false], opens);
        Assert.Equal(2, uses);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Scripted_opening_swings_even_a_disabled_door_but_only_an_usable_one_reports_use(bool disabled, int expectedUses)
    {
        using var game = TestGame.Start();
        var door = LoadDoor(game);
        var uses = 0;
        var opens = new List<bool>();
        door.InteractionEvent += () => uses++;
        door.OpenEvent += opens.Add;
        door.Disable(disabled);

        door.Open(true);
        game.Host.RunSeconds(AnimTime + 0.1f);
        // Repeating Open(true) on an open door raises the events again: two OpenEvents in both
        // cases, and two uses when the door is enabled but none when it is disabled.
        door.Open(true);

        Assert.True(door.IsOpened);
        Assert.Equal(2 * expectedUses, uses);
        Assert.Equal([true, true], opens);
    }

    [Fact]
    public void A_disabled_door_ignores_clicks()
    {
        using var game = TestGame.Start();
        var door = LoadDoor(game);
        // Unlike a call to Open, a click on a disabled door does not open it.
        door.Disable(true);

        InteractionScene.ClickButton(game, door);
        game.Host.RunSeconds(AnimTime + 0.1f);

        Assert.False(door.IsOpened);
        Assert.False(Playing(door, "Open sound"));
        Assert.False(door.SceneObject.FindChild("Hinge")!.FindChild("Leaf")!.GetComponent<Rigidbody>()!.IsKinematic);
    }
}

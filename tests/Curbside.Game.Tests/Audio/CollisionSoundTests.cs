/*
 * Drops a box on the ground three times and notes for each drop whether its knock played. The same
 * scene runs with the one-time setting on and off, and a reset comes just before the third drop,
 * so the expected lists differ only in the second entry.
 */
using System.Numerics;
using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Audio;

namespace Curbside.Game.Tests.Audio;

public sealed class CollisionSoundTests
{
    private const float DropHeight = 1.5f;

    [Theory]
    [InlineData(true, new[] { true, false, true })]
    [InlineData(false, new[] { true, true, true })]
    public void A_one_time_knock_sounds_on_the_first_landing_only_until_it_is_reset(bool oneTime, bool[] expected)
    {
        using var game = TestGame.Start();
        CollisionSound sound = null!;
        game.LoadScene(scene =>
        {
            // The ground is 1 m thick around the origin, so its top lies at 0.5 and the box, 0.25
            // m from centre to underside, falls 0.75 m.
            new SceneObject("Ground", scene: scene).AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
            var box = new SceneObject("Box", scene: scene);
            box.Transform.Position = new Vector3(0f, DropHeight, 0f);
            box.AddComponent<Rigidbody>();
            box.AddComponent<BoxCollider>().Size = Vector3.One * 0.5f;
            box.AddComponent<AudioSource>().Clip = AudioClip.Silent("knock", 0.05f);
            box.AddComponent<SoundPlayer>();
            sound = box.AddComponent<CollisionSound>();
            sound.OneTime = oneTime;
        });

        var heard = new List<bool>();
        for (var drop = 0; drop < 3; drop++)
        {
            if (drop == 2)
                sound.Reset();
            var body = sound.GetComponent<Rigidbody>()!;
            body.Position = new Vector3(0f, DropHeight, 0f);
            // Speed left from the last drop would change the next fall.
            body.Velocity = Vector3.Zero;
            var player = sound.GetComponent<SoundPlayer>()!;
            var played = false;
            for (var frame = 0; frame < 60; frame++)
            {
                game.RunFrames(1);
                // The clip lasts 0.05 s, about three frames, so it must be polled during the fall;
                // by the end of the drop it is over.
                played |= player.IsPlaying;
            }
            heard.Add(played);
        }

        Assert.Equal(expected, heard);
    }
}

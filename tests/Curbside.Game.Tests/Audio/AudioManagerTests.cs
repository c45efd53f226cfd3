/*
 * Checks which music and sounds play in the menu and the city, and that the volume settings reach
 * the audio device. StartIn brings up the real game in a given scene, and the tests then act
 * through the game's own managers and buttons. Scene changes take frames to finish, so tests wait
 * for the new scene before they look at the music.
 */
using Curbside.Engine.UI;
using Curbside.Game.Audio;
using Curbside.Game.Content;
using Curbside.Game.Core;
using Curbside.Game.Core.Scenes;

namespace Curbside.Game.Tests.Audio;

public sealed class AudioManagerTests
{
    private static TestGame StartIn(string scene)
    {
        var game = TestGame.Start();
        // A returning player: the consent screen would cover the buttons on a first start.
        game.Runtime.Preferences.SetInt("IsPolicyPanelShown", 1);
        // The preference has to be set before the scene loads, or the consent screen would already
        // be up.
        GameStartup.Prepare(game.Runtime);
        game.Runtime.Scenes.LoadNow(scene);
        game.RunFrames(2);
        return game;
    }

    /// <summary>
    /// Valid only after StartIn, which gets the game to the point where an instance exists.
    /// </summary>
    private static AudioManager Audio => AudioManager.Instance!;

    [Fact]
    public void Two_quick_clicks_play_one_click_sound()
    {
        using var game = StartIn(SceneNames.Menu);
        var button = game.Runtime.Scenes.Active.FindByName("OpenWorldButton")!.GetComponent<UiButton>()!;
        // Voices that already play are counted first, so the check sees only what the clicks add.
        var before = game.Runtime.Audio.PlayingVoices;

        // No frame runs between the clicks, so the second comes while the first sound is still
        // playing.
        button.Click();
        button.Click();

        Assert.True(Audio.ButtonSound!.IsPlaying);
        Assert.Equal(before + 1, game.Runtime.Audio.PlayingVoices);
    }

    [Fact]
    public void The_next_track_button_cycles_the_game_tracks_in_order_and_only_the_current_one_plays()
    {
        using var game = StartIn(SceneNames.City);
        Assert.True(Audio.WorldMusic!.IsPlaying, "the city starts with its own music");
        Assert.Equal(3, Audio.GameTracks.Length);

        var heard = new List<int>();
        for (var press = 0; press < 3; press++)
        {
            Audio.NextGameTrack();
            game.RunFrames(1);
            heard.Add(Audio.CurrentGameTrack);
            // Comparing the full list of playing tracks proves two things at once: the current one
            // plays and the others are silent.
            Assert.Equal([Audio.CurrentGameTrack], Enumerable.Range(0, 3).Where(track => Audio.GameTracks[track].IsPlaying));
            Assert.False(Audio.WorldMusic.IsPlaying);
        }

        // The first press goes to track 1, and the third wraps round to 0.
        Assert.Equal([1, 2, 0], heard);
    }

    [Fact]
    public void Going_back_to_the_menu_plays_the_menu_music_alone_and_the_city_plays_its_music_again()
    {
        using var game = StartIn(SceneNames.City);
        // A game track is started before leaving, so that the menu has something to silence
        // besides the city music.
        Audio.NextGameTrack();

        GameManager.Instance!.LoadMenu();
        game.Host.RunUntil(() => game.Runtime.Scenes.Active.Name == SceneNames.Menu, maxFrames: 10);
        game.RunFrames(2);

        Assert.True(Audio.MenuMusic!.IsPlaying);
        Assert.False(Audio.WorldMusic!.IsPlaying);
        Assert.DoesNotContain(Audio.GameTracks, track => track.IsPlaying);

        MenuManager.Instance!.LoadSimulatorScene();
        game.Host.RunUntil(() => game.Runtime.Scenes.Active.Name == SceneNames.City, maxFrames: 10);
        game.RunFrames(2);
        // The city music plays again although a game track had replaced it on the first visit.
        Assert.True(Audio.WorldMusic.IsPlaying);
        Assert.False(Audio.MenuMusic.IsPlaying);
    }

    [Theory]
    [InlineData(0.2f, 0.9f)]
    [InlineData(1f, 0f)]
    public void The_music_and_sound_volumes_follow_the_settings(float music, float sound)
    {
        using var game = StartIn(SceneNames.Menu);
        PlayerData.MusicVolume = music;
        PlayerData.SoundVolume = sound;

        // Changed settings are carried over to the runtime by this call.
        Audio.ApplyVolumes();

        Assert.Equal(music, game.Runtime.Audio.MusicVolume);
        Assert.Equal(sound, game.Runtime.Audio.SoundVolume);
        // The two volumes do not show which sounds they belong to, so the kind of each source is
        // checked as well.
        Assert.True(Audio.MenuMusic!.Source!.IsMusic);
        Assert.False(Audio.ButtonSound!.Source!.IsMusic);
    }
}

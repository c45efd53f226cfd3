/*
 * Checks which addresses a link button will open and what a click does with them. The first test
 * asks the address rule directly; the second builds a button with an OpenUrlButton, clicks it on
 * screen and looks at the recording opener and the log. A refused address must leave the opener
 * untouched and add one problem to the log.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core;
using Curbside.Game.UI.Links;
using Raylib_cs;

namespace Curbside.Game.Tests.UI;

public sealed class OpenUrlButtonTests
{
    /// <summary>
    /// Stands in for the real opener so that no browser starts during a test; it keeps each address
    /// and never calls logFailure.
    /// </summary>
    private sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Opened { get; } = [];

        public void Open(string url, Action<string> logFailure) => Opened.Add(url);
    }

    /// <summary>
    /// The scheme is matched without regard to case, and an address needs one:
    /// "example.org/privacy" is refused although it looks like a web page. Null and empty input
    /// give false and do not throw.
    /// </summary>
    [Theory]
    [InlineData("https://curbside-game.com/privacy", true)]
    [InlineData("http://example.org/a?b=c#d", true)]
    [InlineData("HTTPS://EXAMPLE.ORG", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org/file", false)]
    [InlineData("/privacy", false)]
    [InlineData("example.org/privacy", false)]
    [InlineData("--help", false)]
    [InlineData("calc.exe", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_http_and_https_addresses_are_opened(string? address, bool openable) =>
        Assert.Equal(openable, WebAddress.IsOpenable(address));

    [Theory]
    [InlineData("https://curbside-game.com/privacy", true)]
    [InlineData("file:///home/player/.bashrc", false)]
    public void A_click_hands_a_good_address_to_the_opener_and_refuses_a_bad_one_with_one_log_line(string address, bool opened)
    {
        using var game = TestGame.Start();
        var opener = new RecordingOpener();
        UiButton? button = null;
        game.LoadScene(_ =>
        {
            var canvas = UiFactory.ScreenCanvas("Canvas");
            button = UiFactory.Button(canvas.SceneObject, "Privacy", "privacy", Color.White);
            button.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 60));
            var link = button.SceneObject.AddComponent<OpenUrlButton>();
            link.Url = address;
            link.Opener = opener;
        });
        game.RunFrames(1);
        // The count is taken just before the click, so problems logged while the scene loaded do
        // not enter the difference.
        var problemsBefore = game.Runtime.Log.Problems.Count;

        game.Host.Input.Click(button!.Rect.ScreenBounds.Center);
        game.RunFrames(2);

        Assert.Equal(opened ? [address] : [], opener.Opened);
        Assert.Equal(opened ? 0 : 1, game.Runtime.Log.Problems.Count - problemsBefore);
    }
}

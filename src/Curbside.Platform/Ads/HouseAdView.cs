using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Raylib_cs;

namespace Curbside.Platform.Ads;

/// <summary>
/// One house advert on screen: a car picture with a slogan over the whole window, a countdown,
/// and a close button. An interstitial can be closed once its countdown ends; a rewarded view
/// can be closed at any time and earns its reward only when the countdown ends. Counts real
/// time, so a paused game does not hold it. While it shows the mouse cursor is free, so its
/// button can be clicked; closing gives the cursor back as it was.
/// </summary>
public sealed class HouseAdView : Component
{
    public const int SortOrder = 1000;

    private static readonly string[] Slogans =
    [
        "Drive the city in style.",
        "Your next ride is waiting at the car shop.",
        "More horsepower, more fares.",
        "Fill up, buckle up, go!",
    ];

    private static readonly Color[] Paints =
    [
        new(214, 48, 49, 255),
        new(9, 132, 227, 255),
        new(253, 203, 110, 255),
        new(0, 184, 148, 255),
    ];

    private AdType _type;
    private float _left;
    private int _shownSeconds = -1;
    private UiText? _countdown;
    private UiButton? _close;
    private bool _countdownOver;
    private bool _finished;
    private bool _cursorWasLocked;

    public event Action? Completed;

    public event Action? Closed;

    /// <summary>The close button, for players and for scripts.</summary>
    public AdType Type => _type;

    public UiButton CloseButton => _close ?? throw new InvalidOperationException("The advert is not built yet.");

    /// <summary>Builds the advert on its own top canvas in the given (persistent) scene.</summary>
    internal static HouseAdView Open(Scene scene, AdType type, float seconds, Random random)
    {
        var root = new SceneObject("HouseAdvert", scene: scene);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var backdrop = UiFactory.Image(root, "Backdrop", new Color(12, 14, 20, 240));
        backdrop.RaycastTarget = true;

        var card = UiFactory.Image(backdrop.SceneObject, "Card", new Color(236, 240, 246, 255));
        card.CornerRadius = 24f;
        card.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860, 520));
        var picture = new SceneObject("Picture", card.SceneObject).AddComponent<UiRect>();
        picture.Place(new Vector2(0.5f, 0f), new Vector2(0, 50), new Vector2(560, 260));
        HouseAdCarPicture.Build(picture.SceneObject, Paints[random.Next(Paints.Length)]);
        var slogan = UiFactory.Label(card.SceneObject, "Slogan", Slogans[random.Next(Slogans.Length)], 44f);
        slogan.Color = new Color(30, 34, 44, 255);
        slogan.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(800, 120));

        var view = root.AddComponent<HouseAdView>();
        view._type = type;
        view._left = seconds;
        view._countdown = UiFactory.Label(backdrop.SceneObject, "Countdown", "", 40f);
        view._countdown.Color = Color.White;
        view._countdown.Rect.Place(new Vector2(1f, 0f), new Vector2(-40, 36), new Vector2(90, 70));
        // White on dark with a white ring: it reads on the dark backdrop and on the pale card alike.
        view._close = UiFactory.Button(backdrop.SceneObject, "CloseButton", "X", new Color(34, 38, 50, 255), 40f);
        view._close.Rect.Place(new Vector2(1f, 0f), new Vector2(-36, 32), new Vector2(84, 84));
        var closeImage = view._close.GetComponent<UiImage>()!;
        closeImage.CornerRadius = 42f;
        closeImage.OutlineWidth = 4f;
        closeImage.OutlineColor = Color.White;
        view._close.SceneObject.FindChild("Label")!.GetComponent<UiText>()!.Color = Color.White;
        view._close.OnClick += view.Close;
        view._close.SceneObject.SetActive(type == AdType.Rewarded);
        view.ShowSecondsLeft();
        var input = scene.Runtime.Input;
        view._cursorWasLocked = input.CursorLocked;
        input.CursorLocked = false;
        return view;
    }

    /// <summary>Takes the advert off the screen; a rewarded view closed before its end earns nothing.</summary>
    public void Close()
    {
        if (_finished)
            return;
        _finished = true;
        Runtime.Input.CursorLocked = _cursorWasLocked && !Runtime.Input.MouseIsFinger;
        SceneObject.Destroy();
        Closed?.Invoke();
    }

    protected override void OnFrame()
    {
        if (_finished || _countdownOver)
            return;
        _left -= Clock.UnscaledDeltaTime;
        ShowSecondsLeft();
        if (_left > 0f)
            return;
        _countdownOver = true;
        if (_type == AdType.Rewarded)
        {
            Completed?.Invoke();
            Close();
            return;
        }
        _countdown!.SceneObject.SetActive(false);
        _close!.SceneObject.SetActive(true);
    }

    /// <summary>Writes the whole seconds left when they change, so the countdown makes no new text every frame.</summary>
    private void ShowSecondsLeft()
    {
        var seconds = (int)MathF.Ceiling(Math.Max(0f, _left));
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        _countdown!.Text = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

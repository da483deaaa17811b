using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Engine.Physics;
using Snaglist.Engine.Rendering;
using Snaglist.Engine.UI;
using Snaglist.Game.Houses;
using Snaglist.Game.Levels;

namespace Snaglist.Game.UI;

/// <summary>
/// The realtor's speech bubble: while a realtor says a line it shows the line by his head, on whichever side
/// keeps the aim's circle and his step's defects clear (see <see cref="SpeechBubblePlacement"/>), and follows
/// him each frame; it pops in and fades out with a short scale and fade. It sits on a layer that fills the canvas.
/// </summary>
public sealed class SpeechBubble : WorldAnchoredUi
{
    /// <summary>Seconds the bubble takes to pop in or fade away.</summary>
    public const float AppearTime = 0.18f;

    // The scale the bubble pops in from and fades away to.
    private const float HiddenScale = 0.6f;

    // A letter of the bold HUD font is about this share of its size wide, to size the bubble to its line.
    private const float LetterWidth = 0.56f;

    private const int MaxLines = 3;

    // The head's width as a share of its height.
    private const float HeadWidth = 0.8f;

    // References
    /// <summary>The bubble: its face, tail and text are under it; anchored at the layer's bottom-left.</summary>
    public RectTransform? bubble;

    public RectTransform? face;

    public Image? tail;

    public Text? text;

    public CanvasGroup? group;

    /// <summary>The tail's pictures, pointing down (from above the head), left (from its right) and right (from its left).</summary>
    public UITexture? tailDown;

    public UITexture? tailLeft;

    public UITexture? tailRight;

    // Tuning
    /// <summary>The widest the bubble grows, in canvas units.</summary>
    public float maxWidth = 600f;

    public float minWidth = 240f;

    /// <summary>Canvas units between the face's edge and its text.</summary>
    public float padding = 30f;

    public float tailLength = 40f;

    /// <summary>Canvas units kept clear at the screen's sides and bottom, and at its top (the shared bar).</summary>
    public float margin = 24f;

    public float topMargin = 230f;

    /// <summary>The HUD's panel: while it shows, its bars and counter under the shared bar are kept clear too, <see cref="hudTopMargin"/> deep.</summary>
    public GameObject? hud;

    public float hudTopMargin = 640f;

    /// <summary>The radius kept clear round the screen's centre, where the aim is: its ring and a margin.</summary>
    public float aimClearance = 120f;

    /// <summary>Canvas units kept clear round each defect's box on screen.</summary>
    public float defectMargin = 16f;

    [Inject]
    private readonly RealtorSpeechEventChannel _speech = null!;

    // Run-time state
    private readonly List<Rect> _keepClear = new();
    private readonly List<BoxCollider> _defects = new();
    private Realtor? _speaker;
    private Vector2 _size;
    private float _shown;
    private bool _placed;

    /// <summary>Whether a line is being said and the bubble is on its way in or shown.</summary>
    public bool IsShowing => _speaker is { Saying: not null } && _placed;

    /// <summary>The line in the bubble (also while it fades away), or null when there is none.</summary>
    public string? Line => _speaker is null || !text.Exists() ? null : text.Value;

    /// <summary>Where the bubble stood in the last frame it was placed.</summary>
    public SpeechBubbleSpot Spot { get; private set; }

    public override void UpdatePosition(Camera camera)
    {
        var main = MainCamera;
        if (_speaker is null || !bubble.Exists() || !main.Exists() || bubble.Canvas is not { } canvas)
        {
            return;
        }
        var scale = canvas.ScaleFactor;
        var screen = Runtime.Screen;
        var top = main.WorldToScreenPoint(_speaker.HeadPoint);
        var neck = main.WorldToScreenPoint(_speaker.HeadPoint - Vector3.UnitY * Realtor.HeadTop);
        _placed = false;
        if (top.Z > 0f && neck.Z > 0f)
        {
            var size = new Vector2(screen.Width, screen.Height) / scale;
            var reserved = hud.Exists() && hud.ActiveInHierarchy ? hudTopMargin : topMargin;
            var layout = new SpeechBubbleLayout(size, margin, reserved, size / 2f, aimClearance);
            CollectDefects(main, scale);
            // The head's box on screen: as wide as it is tall, from the neck to the top of the hair.
            var height = MathF.Abs(top.Y - neck.Y) / scale;
            var head = new Rect(top.X / scale - height * HeadWidth / 2f, MathF.Min(top.Y, neck.Y) / scale, height * HeadWidth, height);
            _placed = SpeechBubblePlacement.TryPlace(layout, head, _size, tailLength, _keepClear, out var spot);
            if (_placed)
            {
                Spot = spot;
                Place(spot);
            }
        }
        Show();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _speech.Started += OnStarted;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _speech.Started -= OnStarted;
    }

    protected override void Update()
    {
        if (_speaker is null)
        {
            return;
        }
        // A line ended (or its realtor left) fades away where it was; the next line or the fade's end takes over.
        var target = _speaker.Saying is not null ? 1f : 0f;
        _shown = MathUtil.MoveTowards(_shown, target, Runtime.Time.UnscaledDeltaTime / AppearTime);
        if (_shown <= 0f && target <= 0f)
        {
            _speaker = null;
            _placed = false;
            bubble?.GameObject.SetActive(false);
        }
    }

    private void OnStarted(Realtor realtor)
    {
        if (realtor.Saying is not { } line || !bubble.Exists() || !text.Exists())
        {
            return;
        }
        if (_speaker != realtor)
        {
            _shown = 0f;
        }
        _speaker = realtor;
        FollowMainCamera();
        text.Value = line;
        _size = SizeFor(line, text.FontSize);
        _defects.Clear();
        if (realtor.GetComponentInParent<Step>() is { } step)
        {
            foreach (var defect in step.defects)
            {
                if (defect.Exists() && defect.GetComponent<BoxCollider>() is { } box)
                {
                    _defects.Add(box);
                }
            }
        }
        // Placed before it first draws, in the frame the camera is next posed.
        _placed = false;
        bubble.GameObject.SetActive(true);
        Show();
    }

    // As wide as the line needs, up to the widest, and as tall as the lines it wraps to.
    private Vector2 SizeFor(string line, float fontSize)
    {
        var inner = maxWidth - padding * 2f;
        var length = line.Length * fontSize * LetterWidth;
        var lines = Math.Clamp((int)MathF.Ceiling(length / inner), 1, MaxLines);
        var width = lines > 1 ? maxWidth : Math.Clamp(length + padding * 2f, minWidth, maxWidth);
        var height = lines * fontSize * (text?.LineSpacing ?? 1.1f) + padding * 2f;
        return new Vector2(width, height);
    }

    // Every defect box of the speaker's step that is in front of the camera, as a rectangle of the canvas.
    private void CollectDefects(Camera camera, float scale)
    {
        _keepClear.Clear();
        for (var i = 0; i < _defects.Count; i++)
        {
            var box = _defects[i];
            if (!box.Exists())
            {
                continue;
            }
            var min = new Vector2(float.PositiveInfinity);
            var max = new Vector2(float.NegativeInfinity);
            var half = box.Size * 0.5f;
            for (var corner = 0; corner < 8; corner++)
            {
                var local = box.Center + new Vector3(
                    (corner & 1) == 0 ? -half.X : half.X,
                    (corner & 2) == 0 ? -half.Y : half.Y,
                    (corner & 4) == 0 ? -half.Z : half.Z);
                var point = camera.WorldToScreenPoint(box.Transform.TransformPoint(local));
                if (point.Z <= 0f)
                {
                    continue;
                }
                var onCanvas = new Vector2(point.X, point.Y) / scale;
                min = Vector2.Min(min, onCanvas);
                max = Vector2.Max(max, onCanvas);
            }
            if (min.X <= max.X)
            {
                _keepClear.Add(Rect.FromMinMax(min - new Vector2(defectMargin), max + new Vector2(defectMargin)));
            }
        }
    }

    private void Place(SpeechBubbleSpot spot)
    {
        var rect = spot.Bubble;
        var full = rect.Size / spot.Scale;
        // The bubble grows from where its tail meets it, so it pops out of the realtor's head.
        var pivot = spot.Side switch
        {
            SpeechBubbleSide.Above => new Vector2((spot.Tail.Center.X - rect.X) / rect.Width, 0f),
            SpeechBubbleSide.Right => new Vector2(0f, (spot.Tail.Center.Y - rect.Y) / rect.Height),
            _ => new Vector2(1f, (spot.Tail.Center.Y - rect.Y) / rect.Height),
        };
        bubble!.Set(Vector2.Zero, Vector2.Zero, pivot, rect.Min + rect.Size * pivot, full);
        if (tail.Exists())
        {
            var tailRect = RectTransform.Of(tail.GameObject);
            var local = (spot.Tail.Min - rect.Min) / spot.Scale;
            tailRect.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, local, new Vector2(tailLength, tailLength));
            tail.Texture = spot.Side switch
            {
                SpeechBubbleSide.Above => tailDown,
                SpeechBubbleSide.Right => tailLeft,
                _ => tailRight,
            };
        }
    }

    // Scales and fades the bubble by how far in it is; unplaced, it is not drawn at all.
    private void Show()
    {
        if (!bubble.Exists())
        {
            return;
        }
        var eased = 1f - (1f - _shown) * (1f - _shown);
        var scale = (HiddenScale + (1f - HiddenScale) * eased) * (_placed ? Spot.Scale : 1f);
        bubble.Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (group.Exists())
        {
            group.Alpha = _placed ? eased : 0f;
        }
    }
}

using Snaglist.Art;
using Snaglist.Engine.Core;
using Snaglist.Engine.Tweening;
using Snaglist.Engine.UI;
using Snaglist.Game.Common;
using Snaglist.Game.Levels;

namespace Snaglist.Game.UI.ProgressBars;

/// <summary>
/// The locations bar at the top of the screen: the current house's icon, one part per room of the house
/// (shaped by the room's kind, coloured done, current or locked, the current one pulsing) and the next
/// house's icon. The bar sizes itself to its parts.
/// </summary>
public sealed class LocationsProgressBar : Component
{
    /// <summary>Designer-set: the colour of the rooms already done.</summary>
    public Color completedColor = Color.Green;

    /// <summary>Designer-set: the colour of the room being played.</summary>
    public Color currentColor = Color.Yellow;

    /// <summary>Designer-set: the colour of the rooms still ahead.</summary>
    public Color lockedColor = Color.Gray;

    /// <summary>Designer-set: the current house's icon, at the left end.</summary>
    public Image currentLocationImage = null!;

    /// <summary>Designer-set: the next house's icon, at the right end.</summary>
    public Image nextLocationImage = null!;

    /// <summary>Designer-set: lays out icon, parts, icon; its spacing and margins enter the bar's width.</summary>
    public HorizontalLayoutGroup barHorizontalLayout = null!;

    /// <summary>Designer-set: the pulse of the current part; none for a still bar.</summary>
    public LocationProgressPartAnimation? selectedAnimation;

    /// <summary>Designer-set: the parent of the parts.</summary>
    public RectTransform partsContainer = null!;

    /// <summary>Designer-set: lays the parts out; its spacing enters the container's width.</summary>
    public HorizontalLayoutGroup partsHorizontalLayout = null!;

    /// <summary>Designer-set: one part template per kind of room; the first one's width is the width of every part.</summary>
    public List<Prefab<LocationProgressPart>> partsPrefabs = new();

    /// <summary>The parts in display order; made on demand and kept.</summary>
    public List<LocationProgressPart> parts = new();

    private Sequence? _selectedPartFlickering;
    private Dictionary<LevelType, Prefab<LocationProgressPart>> _partsPrefabs = new();
    private float _partWidth;

    /// <summary>The running pulse, or null.</summary>
    public Sequence? SelectedPartFlickering => _selectedPartFlickering;

    /// <summary>Prepares the part templates; the same as <see cref="BindParts"/>.</summary>
    public void Initialize() => BindParts();

    /// <summary>Maps each kind of room to its template (the first template of a kind wins) and measures a part.</summary>
    public void BindParts()
    {
        _partsPrefabs = new Dictionary<LevelType, Prefab<LocationProgressPart>>();
        _partWidth = 0f;
        for (var i = 0; i < partsPrefabs.Count; i++)
        {
            var template = partsPrefabs[i];
            var (type, width) = template.Inspect(Runtime, sample => (sample.Type, sample.RectTransform.Rect.Width));
            _partsPrefabs.TryAdd(type, template);
            if (i == 0)
            {
                _partWidth = width;
            }
        }
    }

    /// <summary>Shows a house: its icon and the next one's, one part per room with the current one highlighted, at the right width.</summary>
    public void Load(LocationProgressInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        SetLocationImages(info.CurrentLocationIcon, info.NextLocationIcon);
        FillParts(info.Steps, info.CurrentIndex);
        UpdateSize();
    }

    /// <summary>Play has moved on to the room at <paramref name="stepIndex"/> of this house: the one before turns done, this one current.</summary>
    public void NextStep(int stepIndex)
    {
        StopPulse(complete: true);
        if (stepIndex < 1 || stepIndex >= parts.Count)
        {
            return;
        }
        parts[stepIndex - 1].SetColor(completedColor);
        parts[stepIndex].SetColor(currentColor);
        StartPulse(stepIndex);
    }

    /// <summary>Makes the bar as wide as its parts, the two icons, the gaps between them and its margins.</summary>
    public void UpdateSize()
    {
        var width = partsContainer.Rect.Width
            + 2f * currentLocationImage.RectTransform.Rect.Width
            + 2f * barHorizontalLayout.Spacing
            + barHorizontalLayout.PaddingLeft
            + barHorizontalLayout.PaddingRight;
        RectTransform.Of(GameObject).SetSizeWithCurrentAnchors(RectAxis.Horizontal, width);
    }

    /// <summary>Shows the houses' pictures, by their names in the catalogue.</summary>
    public void SetLocationImages(string currentLocationIcon, string nextLocationIcon)
    {
        currentLocationImage.Texture = HouseIcons.Get(currentLocationIcon);
        nextLocationImage.Texture = HouseIcons.Get(nextLocationIcon);
    }

    /// <summary>
    /// One part per room in <paramref name="steps"/>: parts are reused by position whatever their shape, made
    /// when missing and hidden when surplus; each is coloured by where it stands against the current room.
    /// </summary>
    public void FillParts(LevelType[] steps, int currentStepIndex)
    {
        ArgumentNullException.ThrowIfNull(steps);
        StopPulse(complete: false);
        var count = Math.Max(steps.Length, parts.Count);
        for (var index = 0; index < count; index++)
        {
            if (index >= steps.Length)
            {
                parts[index].GameObject.SetActive(false);
                continue;
            }
            if (index < parts.Count)
            {
                parts[index].GameObject.SetActive(true);
            }
            else
            {
                CreatePart(steps[index]);
            }
            parts[index].SetColor(GetColor(currentStepIndex, index));
        }

        var total = MathF.Max(0f, _partWidth * steps.Length + partsHorizontalLayout.Spacing * (steps.Length - 1));
        partsContainer.SetSizeWithCurrentAnchors(RectAxis.Horizontal, total);

        if (currentStepIndex >= 0 && currentStepIndex < steps.Length)
        {
            StartPulse(currentStepIndex);
        }
        else
        {
            Runtime.Log.Warning($"The locations bar was filled with {steps.Length} rooms and the current room {currentStepIndex}, which is none of them.");
        }
    }

    /// <summary>Makes a part of the room kind's shape at the end of the row.</summary>
    public LocationProgressPart CreatePart(LevelType type)
    {
        if (!_partsPrefabs.TryGetValue(type, out var template))
        {
            throw new InvalidOperationException(
                $"The locations bar '{GameObject.Name}' has no part template of the kind {type}: add one to its partsPrefabs.");
        }
        var created = template.Instantiate(partsContainer.Transform);
        parts.Add(created);
        return created;
    }

    /// <summary>Done before the current room, current at it, locked after it.</summary>
    public Color GetColor(int currentStepIndex, int index)
    {
        if (index < currentStepIndex)
        {
            return completedColor;
        }
        return index > currentStepIndex ? lockedColor : currentColor;
    }

    protected override void OnDestroy() => StopPulse(complete: false);

    private void StartPulse(int index)
    {
        if (selectedAnimation is not null)
        {
            _selectedPartFlickering = selectedAnimation.Play(parts[index]);
        }
    }

    private void StopPulse(bool complete)
    {
        _selectedPartFlickering?.Kill(complete);
        _selectedPartFlickering = null;
    }
}

using Snaglist.Engine.Particles;
using Snaglist.Game.Content.Rooms;

namespace Snaglist.Game.Content.Tuning;

/// <summary>
/// tuning.json as written: the designer's numbers, colours and texts, one section per part of the game. A
/// field of a section is required; a particle preset's fields fall back to the particle system's own defaults.
/// Colours are [red, green, blue] or [red, green, blue, alpha], each from 0 to 1.
/// </summary>
public sealed class TuningFile
{
    public LoadingSection? loading;

    public HapticsSection? haptics;

    public UiSection? ui;

    public TextsSection? texts;

    public RoomsSection? rooms;

    public ControlsSection? controls;

    public TouchSection? touch;

    public DesktopSection? desktop;

    public FinderSection? finder;

    public MoneySection? money;

    public CoinsSection? coins;

    public HandSection? hand;

    public CamerasSection? cameras;

    public Dictionary<string, ParticleSection?>? particles;

    /// <summary>The loader scene.</summary>
    public sealed class LoadingSection
    {
        /// <summary>Seconds the loader's bar takes to fill at least, however fast the game scene builds.</summary>
        public float? minLoadingTime;
    }

    public sealed class HapticsSection
    {
        /// <summary>Seconds that must pass between two played vibrations.</summary>
        public float? minDelay;
    }

    /// <summary>How long the screens' moves take, in seconds.</summary>
    public sealed class UiSection
    {
        public float? buttonSlide;

        public float? curtain;

        public float? curtainPreviewHold;

        public float? fade;

        /// <summary>Seconds a room's first step waits for a drag before it shows the look-around hint again.</summary>
        public float? lookHintDelay;
    }

    /// <summary>The words on the game's screens.</summary>
    public sealed class TextsSection
    {
        public string? menuHeadline;

        public string? roomMenuHeadline;

        public string? roomMenuButton;

        public string? roomDone;

        public string? roomDoneButton;

        public string? readyToSell;

        public string? sellButton;

        public string? gameOver;

        public string? gameOverButton;

        public string? controlsHint;

        public string? statusNextSpot;

        public string? statusToRepairs;

        public string? skipHint;

        public string? aimTip;

        public string? repairTip;

        public string? cardsTip;
    }

    /// <summary>The look of every room: the defects' outline, the haze, and a find camera's look-around when its room file gives none.</summary>
    public sealed class RoomsSection
    {
        public List<float>? outlineColor;

        public List<float>? hazeColor;

        public float? fogStart;

        public float? fogEnd;

        public float? lightStrength;

        public AxisData? pan;

        public AxisData? tilt;
    }

    /// <summary>How looking around feels.</summary>
    public sealed class ControlsSection
    {
        /// <summary>Multiplier from finger travel to turn, 0 to 5.</summary>
        public float? sensitivity;

        /// <summary>Degrees of the soft zone inside each end of the pan.</summary>
        public float? horizontalLimit;

        /// <summary>Degrees of the soft zone inside each end of the tilt.</summary>
        public float? verticalLimit;

        /// <summary>How hard the soft zones push back, 0.1 to 1.</summary>
        public float? stableSpeed;

        public float? recenteringTime;

        public float? moveDuration;
    }

    /// <summary>When a touch counts as moved or held.</summary>
    public sealed class TouchSection
    {
        /// <summary>Share of the screen's width a touch travels before it counts as moved.</summary>
        public float? startMoveShift;

        /// <summary>Seconds an unmoved touch takes to count as held.</summary>
        public float? startHoldTime;
    }

    /// <summary>Looking around with the mouse and the keyboard.</summary>
    public sealed class DesktopSection
    {
        /// <summary>Degrees a drag across the window's height turns the view.</summary>
        public float? lookAngle;

        /// <summary>Degrees a second the arrow keys and WASD turn the view.</summary>
        public float? keyTurnSpeed;

        /// <summary>Degrees of field of view a notch of the wheel or a press of + or - changes.</summary>
        public float? zoomStep;

        public float? minFieldOfView;

        public float? maxFieldOfView;
    }

    public sealed class FinderSection
    {
        /// <summary>Seconds the aim rests on a defect to find it.</summary>
        public float? activationTime;
    }

    public sealed class MoneySection
    {
        /// <summary>The money of a first start.</summary>
        public int? startMoney;

        /// <summary>What each repair bought adds to the house's sale, by variant, as a share of its cost.</summary>
        public RepairBonusSection? repairBonus;
    }

    /// <summary>The repair bonus of one cheap, fair and fine repair, each a share of what it cost.</summary>
    public sealed class RepairBonusSection
    {
        public float? cheap;

        public float? fair;

        public float? fine;
    }

    /// <summary>A burst of coins flying into the money counter, and the counter's bump as they land.</summary>
    public sealed class CoinsSection
    {
        public int? count;

        public float? spreadDuration;

        public float? flightDuration;

        public float? flightStagger;

        /// <summary>The scale the counter grows to and back when money lands.</summary>
        public float? counterBump;

        public float? counterBumpDuration;
    }

    /// <summary>The game's views.</summary>
    public sealed class CamerasSection
    {
        /// <summary>Seconds a change of view takes to blend.</summary>
        public float? blend;
    }

    public sealed class HandSection
    {
        /// <summary>Seconds the hand takes to slide in or out.</summary>
        public float? slide;
    }

    /// <summary>A particle preset that room files name as an effect.</summary>
    public sealed class ParticleSection
    {
        public bool? looping;

        public float? duration;

        public float? rateOverTime;

        public List<BurstSection?>? bursts;

        public RangeData? startLifetime;

        public RangeData? startSpeed;

        public RangeData? startSize;

        public float? endSizeMultiplier;

        public List<float>? startColor;

        public bool? colorOverLifetime;

        public List<float>? endColor;

        public float? gravityModifier;

        public ParticleShape? shape;

        public float? shapeRadius;

        public float? shapeAngle;
    }

    /// <summary>Particles emitted at once, at a time of each cycle.</summary>
    public sealed class BurstSection
    {
        public float time;

        public int count;
    }
}

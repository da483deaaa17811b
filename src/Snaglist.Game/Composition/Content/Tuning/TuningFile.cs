using Snaglist.Engine.Particles;
using Snaglist.Game.Composition.Content.Rooms;

namespace Snaglist.Game.Composition.Content.Tuning;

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

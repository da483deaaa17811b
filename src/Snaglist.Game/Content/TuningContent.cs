/*
 * Turns the nullable fields of a TuningFile into the records the game reads, refusing the whole
 * file if one part fails. Read hands Make to the reader; Make sends each section through its own
 * method, which checks the fields, reports problems to the shared FieldCheck and gives back a
 * record or null. The methods go on after a bad field and Make looks at the results only at the
 * end, so a single run can report mistakes from several sections. Besides single ranges, some
 * rules tie two values together, such as the haze's start and end or a burst's time and its
 * preset's duration.
 */
using Snaglist.Engine.Particles;
using Snaglist.Game.Content.Rooms;
using Snaglist.Game.Content.Tuning;

namespace Snaglist.Game.Content;

/// <summary>Reads tuning.json, checks every value against what it means, and makes the <see cref="GameTuning"/> of it.</summary>
public static class TuningContent
{
    public const string FileName = "tuning.json";

    // Generous ends: a value beyond them is a slip of the keyboard, not a choice.
    private const float MaxSeconds = 60f;
    /// <summary>
    /// Metres; the upper bound of both ends of the haze.
    /// </summary>
    private const float MaxDistance = 10000f;
    /// <summary>
    /// Bounds two things: the count of one burst and the particles a preset emits over time.
    /// </summary>
    private const int MaxBurst = 10000;
    private const int MaxTextLength = 200;
    // The start money is bounded as a house's price is, so that no long game fills the money.
    private const int MaxMoney = CatalogueContent.MaxPrice;

    // A rest of the aim longer than this reads as the game not answering.
    private const float MaxActivation = 10f;
    private const int MaxCoins = 100;
    private const float MaxBonusShare = 10f;

    /// <summary>The checked tuning, or null with every problem reported to <paramref name="reader"/>.</summary>
    public static GameTuning? Read(ContentReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        return reader.Read<TuningFile, GameTuning>(FileName, Make);
    }

    /// <summary>
    /// Reads every section before it tests a result. Returning at the first null would hide the
    /// problems of the sections after it, and the designer would meet them one run at a time.
    /// </summary>
    private static GameTuning? Make(FieldCheck check, TuningFile file)
    {
        // The section and field names only build the paths of the reports, here $.loading and
        // $.loading.minLoadingTime; the lambdas pick the value. A renamed field must therefore be
        // changed in both the string and the lambda.
        var loading = Seconds(check, "loading", "minLoadingTime", file.loading, section => section.minLoadingTime, time => new LoadingTuning(time));
        var haptics = Seconds(check, "haptics", "minDelay", file.haptics, section => section.minDelay, delay => new HapticsTuning(delay));
        var ui = ReadUi(check, check.Required("$.ui", file.ui));
        var texts = ReadTexts(check, check.Required("$.texts", file.texts));
        var rooms = ReadRooms(check, check.Required("$.rooms", file.rooms));
        var controls = ReadControls(check, check.Required("$.controls", file.controls));
        var touch = ReadTouch(check, check.Required("$.touch", file.touch));
        var desktop = ReadDesktop(check, check.Required("$.desktop", file.desktop));
        // Written out rather than sent through Seconds, because that helper allows up to
        // MaxSeconds (60) and this time must stay within MaxActivation (10).
        var finder = check.Required("$.finder", file.finder) is { } finderSection
            && check.Number("$.finder.activationTime", finderSection.activationTime, 0f, MaxActivation) is { } activation
            ? new FinderTuning(activation)
            : null;
        var money = ReadMoney(check, check.Required("$.money", file.money));
        var coins = ReadCoins(check, check.Required("$.coins", file.coins));
        var hand = Seconds(check, "hand", "slide", file.hand, section => section.slide, slide => new HandTuning(slide));
        var cameras = Seconds(check, "cameras", "blend", file.cameras, section => section.blend, blend => new CamerasTuning(blend));
        var particles = ReadParticles(check, check.Required("$.particles", file.particles));
        // A null here means the section's problem has been met above, so nothing more is reported;
        // a GameTuning never holds a null section.
        if (loading is null || haptics is null || ui is null || texts is null || rooms is null
            || controls is null || touch is null || desktop is null || finder is null || money is null || coins is null || hand is null || cameras is null || particles is null)
        {
            return null;
        }
        return new GameTuning(loading, haptics, ui, texts, rooms, controls, touch, desktop, finder, money, coins, hand, cameras, particles);
    }

    // A section of one time, in seconds: the section and the time are required.
    private static TRecord? Seconds<TSection, TRecord>(FieldCheck check, string section, string field, TSection? data, Func<TSection, float?> time, Func<float, TRecord> make)
        where TSection : class
        where TRecord : class
        => check.Required("$." + section, data) is { } read && check.Number($"$.{section}.{field}", time(read), 0f, MaxSeconds) is { } seconds
            ? make(seconds)
            : null;

    /// <summary>
    /// A null section gives null without a report of its own, since the caller has already passed
    /// it through check.Required. The other section readers keep the same rule.
    /// </summary>
    private static UiTuning? ReadUi(FieldCheck check, TuningFile.UiSection? section)
    {
        if (section is null)
        {
            return null;
        }
        var slide = check.Number("$.ui.buttonSlide", section.buttonSlide, 0f, MaxSeconds);
        var curtain = check.Number("$.ui.curtain", section.curtain, 0f, MaxSeconds);
        var hold = check.Number("$.ui.curtainPreviewHold", section.curtainPreviewHold, 0f, MaxSeconds);
        var fade = check.Number("$.ui.fade", section.fade, 0f, MaxSeconds);
        var lookHint = check.Number("$.ui.lookHintDelay", section.lookHintDelay, 0f, MaxSeconds);
        // The pattern is tested after all five numbers are read, so a bad slide does not hide a
        // bad fade. It also unwraps the nullable floats into the plain ones the record takes.
        return slide is { } s && curtain is { } c && hold is { } h && fade is { } f && lookHint is { } l ? new UiTuning(s, c, h, f, l) : null;
    }

    private static ControlsTuning? ReadControls(FieldCheck check, TuningFile.ControlsSection? section)
    {
        if (section is null)
        {
            return null;
        }
        // Sensitivity and stableSpeed start at 0.1, not 0: as multipliers, a zero would cancel the
        // drag or the push back altogether.
        var sensitivity = check.Number("$.controls.sensitivity", section.sensitivity, 0.1f, 5f);
        // The soft zones are bounded by the same degrees as the axes in ReadRooms: 180 for the
        // pan, 90 for the tilt.
        var horizontal = check.Number("$.controls.horizontalLimit", section.horizontalLimit, 0f, 180f);
        var vertical = check.Number("$.controls.verticalLimit", section.verticalLimit, 0f, 90f);
        var stable = check.Number("$.controls.stableSpeed", section.stableSpeed, 0.1f, 1f);
        var recentering = check.Number("$.controls.recenteringTime", section.recenteringTime, 0f, MaxSeconds);
        var move = check.Number("$.controls.moveDuration", section.moveDuration, 0f, MaxSeconds);
        return sensitivity is { } s && horizontal is { } h && vertical is { } v && stable is { } st && recentering is { } r && move is { } m
            ? new ControlsTuning(s, h, v, st, r, m)
            : null;
    }

    private static TouchTuning? ReadTouch(FieldCheck check, TuningFile.TouchSection? section)
    {
        if (section is null)
        {
            return null;
        }
        // A share of the screen's width, hence the end at 1, which is a touch across the whole
        // screen.
        var shift = check.Number("$.touch.startMoveShift", section.startMoveShift, 0f, 1f);
        var hold = check.Number("$.touch.startHoldTime", section.startHoldTime, 0f, MaxSeconds);
        return shift is { } s && hold is { } h ? new TouchTuning(s, h) : null;
    }

    private static DesktopTuning? ReadDesktop(FieldCheck check, TuningFile.DesktopSection? section)
    {
        if (section is null)
        {
            return null;
        }
        var look = check.Number("$.desktop.lookAngle", section.lookAngle, 5f, 360f);
        var turn = check.Number("$.desktop.keyTurnSpeed", section.keyTurnSpeed, 1f, 720f);
        var step = check.Number("$.desktop.zoomStep", section.zoomStep, 0f, 30f);
        var narrowest = check.Number("$.desktop.minFieldOfView", section.minFieldOfView, 10f, 120f);
        var widest = check.Number("$.desktop.maxFieldOfView", section.maxFieldOfView, 10f, 120f);
        // Compared only when both limits passed their own range, so a missing limit brings no
        // second report. Equal limits pass, which leaves the wheel no room; a minimum of 60 with a
        // maximum of 40 is reported.
        if (narrowest is { } min && widest is { } max && max < min)
        {
            check.Report("$.desktop.maxFieldOfView", $"is {FieldCheck.Format(max)}; it must not lie below minFieldOfView ({FieldCheck.Format(min)})");
            // The number itself was in range, so without this the pattern below would accept it
            // and build a record with crossed limits.
            widest = null;
        }
        return look is { } l && turn is { } t && step is { } s && narrowest is { } n && widest is { } w
            ? new DesktopTuning(l, t, s, n, w)
            : null;
    }

    private static CoinsTuning? ReadCoins(FieldCheck check, TuningFile.CoinsSection? section)
    {
        if (section is null)
        {
            return null;
        }
        // At least one coin, so a burst is never empty.
        var count = WholeNumber(check, "$.coins.count", section.count, 1, MaxCoins);
        var spread = check.Number("$.coins.spreadDuration", section.spreadDuration, 0f, MaxSeconds);
        var flight = check.Number("$.coins.flightDuration", section.flightDuration, 0f, MaxSeconds);
        var stagger = check.Number("$.coins.flightStagger", section.flightStagger, 0f, MaxSeconds);
        // A scale: 1 leaves the counter at its size and 3 triples it; less than 1 would shrink it
        // instead of bumping it.
        var bump = check.Number("$.coins.counterBump", section.counterBump, 1f, 3f);
        var bumpDuration = check.Number("$.coins.counterBumpDuration", section.counterBumpDuration, 0f, MaxSeconds);
        return count is { } c && spread is { } s && flight is { } f && stagger is { } st && bump is { } b && bumpDuration is { } bd
            ? new CoinsTuning(c, s, f, st, b, bd)
            : null;
    }

    private static MoneyTuning? ReadMoney(FieldCheck check, TuningFile.MoneySection? section)
    {
        if (section is null)
        {
            return null;
        }
        var start = WholeNumber(check, "$.money.startMoney", section.startMoney, 0, MaxMoney);
        // Read even when the start money failed, so the problems of both appear together.
        var bonus = ReadRepairBonus(check, check.Required("$.money.repairBonus", section.repairBonus));
        return start is { } s && bonus is not null ? new MoneyTuning(s, bonus) : null;
    }

    // A share of a repair's cost; past ten times it a bonus would dwarf every price of the catalogue.
    private static RepairBonusTuning? ReadRepairBonus(FieldCheck check, TuningFile.RepairBonusSection? section)
    {
        if (section is null)
        {
            return null;
        }
        var cheap = check.Number("$.money.repairBonus.cheap", section.cheap, 0f, MaxBonusShare);
        var fair = check.Number("$.money.repairBonus.fair", section.fair, 0f, MaxBonusShare);
        var fine = check.Number("$.money.repairBonus.fine", section.fine, 0f, MaxBonusShare);
        return cheap is { } c && fair is { } f && fine is { } fi ? new RepairBonusTuning(c, f, fi) : null;
    }

    /// <summary>
    /// The whole-number partner of check.Number: reports a missing or out-of-range value and
    /// returns null. Both ends are allowed, so for the coins 1 and 100 pass, while 0 is reported as
    /// "must be between 1 and 100, not 0".
    /// </summary>
    private static int? WholeNumber(FieldCheck check, string path, int? value, int min, int max)
    {
        if (value is not { } number)
        {
            check.Report(path, "is missing");
            return null;
        }
        if (number < min || number > max)
        {
            check.Report(path, $"must be between {min} and {max}, not {number}");
            return null;
        }
        return number;
    }

    private static UiTexts? ReadTexts(FieldCheck check, TuningFile.TextsSection? section)
    {
        if (section is null)
        {
            return null;
        }
        // Shared with the local function below, which clears it on a bad text and still returns a
        // string, so all the texts are checked in one pass.
        var ok = true;
        string Text(string field, string? value)
        {
            var path = "$.texts." + field;
            if (value is null)
            {
                check.Report(path, "is missing");
                ok = false;
                return "";
            }
            // Exactly 200 characters pass and 201 are reported. An empty text passes too: only a
            // missing one is refused above.
            if (value.Length > MaxTextLength)
            {
                check.Report(path, $"is {value.Length} characters long; a screen holds at most {MaxTextLength}");
                ok = false;
            }
            return value;
        }
        // The arguments follow the order of the UiTexts parameters. They are all strings, so the
        // compiler would not notice two of them swapped.
        var texts = new UiTexts(
            Text("menuHeadline", section.menuHeadline),
            Text("roomMenuHeadline", section.roomMenuHeadline),
            Text("roomMenuButton", section.roomMenuButton),
            Text("roomDone", section.roomDone),
            Text("roomDoneButton", section.roomDoneButton),
            Text("readyToSell", section.readyToSell),
            Text("sellButton", section.sellButton),
            Text("gameOver", section.gameOver),
            Text("gameOverButton", section.gameOverButton),
            Text("controlsHint", section.controlsHint),
            Text("statusNextSpot", section.statusNextSpot),
            Text("statusToRepairs", section.statusToRepairs),
            Text("skipHint", section.skipHint),
            Text("aimTip", section.aimTip),
            Text("repairTip", section.repairTip),
            Text("cardsTip", section.cardsTip));
        return ok ? texts : null;
    }

    private static RoomLookTuning? ReadRooms(FieldCheck check, TuningFile.RoomsSection? section)
    {
        if (section is null)
        {
            return null;
        }
        var outline = check.Color("$.rooms.outlineColor", section.outlineColor);
        var haze = check.Color("$.rooms.hazeColor", section.hazeColor);
        var fogStart = check.Number("$.rooms.fogStart", section.fogStart, 0f, MaxDistance);
        var fogEnd = check.Number("$.rooms.fogEnd", section.fogEnd, 0f, MaxDistance);
        // Unlike the field of view limits, equal ends are refused: a start and an end both at 20
        // leave the haze no distance to thicken over. The negated comparison also catches NaN, for
        // which end > start is false.
        if (fogStart is { } start && fogEnd is { } end && !(end > start))
        {
            check.Report("$.rooms.fogEnd", $"is {FieldCheck.Format(end)}; it must lie beyond fogStart ({FieldCheck.Format(start)})");
            // Makes the final pattern fail, as the end taken alone was in range.
            fogEnd = null;
        }
        var light = check.Number("$.rooms.lightStrength", section.lightStrength, 0f, 1f);
        var pan = ReadAxis(check, "$.rooms.pan", check.Required("$.rooms.pan", section.pan), 180f);
        var tilt = ReadAxis(check, "$.rooms.tilt", check.Required("$.rooms.tilt", section.tilt), 90f);
        return outline is { } o && haze is { } h && fogStart is { } fs && fogEnd is { } fe && light is { } l && pan is not null && tilt is not null
            ? new RoomLookTuning(o, h, fs, fe, l, pan, tilt)
            : null;
    }

    /// <summary>A look-around axis: its ends within ±<paramref name="limit"/> degrees, lowest first, and its start value between them.</summary>
    internal static AxisRecord? ReadAxis(FieldCheck check, string path, AxisData? axis, float limit)
    {
        if (axis is null)
        {
            return null;
        }
        // The single | runs both checks even when the first fails, so both ends get their report;
        // || would stop at the first.
        if (!check.InRange(path + ".min", axis.min, -limit, limit) | !check.InRange(path + ".max", axis.max, -limit, limit))
        {
            return null;
        }
        // Equal ends pass and fix the axis: with both at 0, the only start value accepted below is
        // 0.
        if (axis.min > axis.max)
        {
            check.Report(path, $"min ({axis.min}) is above max ({axis.max})");
            return null;
        }
        // NaN is neither below min nor above max, so the two comparisons let it through and
        // IsFinite has to stop it. With ends of -40 and 40, a start of 50 is reported.
        if (axis.value < axis.min || axis.value > axis.max || !float.IsFinite(axis.value))
        {
            check.Report(path + ".value", $"{axis.value} is outside {axis.min}..{axis.max}");
            return null;
        }
        return new AxisRecord(axis.min, axis.max, axis.value);
    }

    private static Dictionary<string, ParticlePreset>? ReadParticles(FieldCheck check, Dictionary<string, TuningFile.ParticleSection?>? section)
    {
        if (section is null)
        {
            return null;
        }
        // An empty list is refused as well as a missing one, which check.Required handles in Make.
        if (section.Count == 0)
        {
            check.Report("$.particles", "lists no particle presets");
            return null;
        }
        // Names are matched by exact characters, so "Dust" and "dust" are two presets. They come
        // from the keys of a dictionary, so Add meets no duplicate.
        var presets = new Dictionary<string, ParticlePreset>(StringComparer.Ordinal);
        var ok = true;
        foreach (var (name, data) in section)
        {
            var path = $"$.particles.{name}";
            // A blank name is reported and the preset's settings are left unread; the loop then
            // goes on to the next one.
            if (string.IsNullOrWhiteSpace(name))
            {
                check.Report(path, "a preset needs a name");
                ok = false;
            }
            else if (ReadParticle(check, path, check.Required(path, data)) is { } preset)
            {
                presets.Add(name, preset);
            }
            else
            {
                ok = false;
            }
        }
        // One bad preset fails the whole section, and through Make the whole tuning.
        return ok ? presets : null;
    }

    private static ParticlePreset? ReadParticle(FieldCheck check, string path, TuningFile.ParticleSection? data)
    {
        if (data is null)
        {
            return null;
        }
        // The three local functions below clear this flag and still return what they can, because
        // null is a valid result here: it means the setting was left out. The flag alone tells a
        // bad preset from a sparse one.
        var ok = true;
        float? Optional(string field, float? value, float min, float max)
        {
            if (value is { } number && !check.InRange($"{path}.{field}", number, min, max))
            {
                ok = false;
            }
            return value;
        }
        // Both ends must lie from 0 to max, and min must not exceed max. As in ReadAxis, | gets
        // both ends reported. A bad range is still returned, but the cleared flag keeps it out of
        // the game.
        ValueRange? Range(string field, RangeData? value, float max)
        {
            if (value is null)
            {
                return null;
            }
            var where = $"{path}.{field}";
            if (!check.InRange(where + ".min", value.min, 0f, max) | !check.InRange(where + ".max", value.max, 0f, max))
            {
                ok = false;
            }
            else if (value.min > value.max)
            {
                check.Report(where, $"min ({FieldCheck.Format(value.min)}) is above max ({FieldCheck.Format(value.max)})");
                ok = false;
            }
            return new ValueRange(value.min, value.max);
        }
        Engine.Core.Color? Colour(string field, List<float>? value)
        {
            // Returns before the check, so that a colour left out is not taken for a failed one;
            // after this line, a null from check.Color means failure.
            if (value is null)
            {
                return null;
            }
            var color = check.Color($"{path}.{field}", value);
            ok &= color is not null;
            return color;
        }

        // Read before the bursts, whose times are measured against it. The lower end above 0 keeps
        // a cycle from having no length.
        var duration = Optional("duration", data.duration, 0.01f, MaxSeconds);
        var bursts = new List<ParticleBurst>();
        // A missing list reads as an empty one, so a preset without bursts is valid.
        var listed = data.bursts ?? [];
        for (var i = 0; i < listed.Count; i++)
        {
            var where = $"{path}.bursts[{i}]";
            // An entry can be null in the file; it is counted as a failure and skipped, as it has
            // no fields to check.
            if (check.Required(where, listed[i]) is not { } burst)
            {
                ok = false;
                continue;
            }
            // A burst must fall within the cycle: with a duration of 2, a time of 2.5 is reported.
            // If the duration is left out, the system's own is not known here, so the limit is
            // MaxSeconds.
            if (!check.InRange(where + ".time", burst.time, 0f, duration ?? MaxSeconds))
            {
                ok = false;
            }
            if (burst.count is < 1 or > MaxBurst)
            {
                check.Report(where + ".count", $"must be between 1 and {MaxBurst}, not {burst.count}");
                ok = false;
            }
            bursts.Add(new ParticleBurst(burst.time, burst.count));
        }
        // The initializer calls the local functions, which may still clear the flag, so it has to
        // run in full before the flag is tested below.
        var preset = new ParticlePreset
        {
            Looping = data.looping,
            Duration = duration,
            RateOverTime = Optional("rateOverTime", data.rateOverTime, 0f, MaxBurst),
            Bursts = bursts,
            StartLifetime = Range("startLifetime", data.startLifetime, MaxSeconds),
            StartSpeed = Range("startSpeed", data.startSpeed, 100f),
            StartSize = Range("startSize", data.startSize, 10f),
            EndSizeMultiplier = Optional("endSizeMultiplier", data.endSizeMultiplier, 0f, 100f),
            StartColor = Colour("startColor", data.startColor),
            ColorOverLifetime = data.colorOverLifetime,
            EndColor = Colour("endColor", data.endColor),
            GravityModifier = Optional("gravityModifier", data.gravityModifier, -10f, 10f),
            Shape = data.shape,
            ShapeRadius = Optional("shapeRadius", data.shapeRadius, 0f, 10f),
            ShapeAngle = Optional("shapeAngle", data.shapeAngle, 0f, 90f),
        };
        return ok ? preset : null;
    }
}

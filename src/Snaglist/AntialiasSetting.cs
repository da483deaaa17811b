using Snaglist.Engine.Raylib;
using Snaglist.Engine.Logging;
using Snaglist.Engine.Storage;
using Snaglist.Game.Levels;

namespace Snaglist;

/// <summary>
/// The player's antialiasing setting, kept in the preference store: <c>--antialias on|off</c> is the player's
/// choice and is saved; without a choice the window decides by its renderer, which is remembered so that the
/// next start decides before the window opens.
/// </summary>
internal sealed class AntialiasSetting
{
    public const string ChoiceKey = SaveKeys.Antialias;
    public const string RendererKey = "glRenderer";

    private readonly PreferenceStore _store;

    public AntialiasSetting(string dataFolder, LogBook log) => _store = new PreferenceStore(dataFolder, log);

    /// <summary>
    /// Adds antialiasing to the window's options: the gallery's pictures are smoothed unless the command line
    /// says otherwise and change no setting; the game and the showcase follow the player's setting.
    /// </summary>
    public static RaylibHostOptions ForWindow(RaylibHostOptions window, LaunchOptions options, string dataFolder, LogBook log)
    {
        if (options.GalleryDir is not null)
        {
            return window with { Antialias = options.Antialias ?? true };
        }
        var setting = new AntialiasSetting(dataFolder, log);
        return setting.Apply(window, options.Antialias) with { RendererFound = setting.Remember };
    }

    /// <summary>
    /// The window's options for this run: a choice on the command line replaces (and saves) the saved one;
    /// a stored value other than on or off counts as no choice.
    /// </summary>
    public RaylibHostOptions Apply(RaylibHostOptions options, bool? chosen)
    {
        if (chosen is { } choice)
        {
            _store.SetString(ChoiceKey, choice ? "on" : "off");
            _store.Save();
        }
        var saved = _store.GetString(ChoiceKey) switch
        {
            "on" => true,
            "off" => false,
            _ => (bool?)null,
        };
        var renderer = _store.GetString(RendererKey);
        return options with { Antialias = saved, KnownRenderer = renderer.Length > 0 ? renderer : null };
    }

    /// <summary>Remembers the renderer the window met, when it is new.</summary>
    public void Remember(string renderer)
    {
        if (renderer == _store.GetString(RendererKey))
        {
            return;
        }
        _store.SetString(RendererKey, renderer);
        _store.Save();
    }
}

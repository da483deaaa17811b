/*
 * Runs the font cache inside a real window and checks which glyphs it loads, what it keeps and
 * what it releases. A window test hands a delegate to InWindow, which opens a small host, adds a
 * CheckPass and runs one frame; the pass calls the delegate with a fresh FontLibrary. What
 * happened is left on the pass and turned into a skip, a failure or a success after the host is
 * disposed. The check of NeedsWideSet needs no window.
 */
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Raylib.UI;
using Rl = Raylib_cs.Raylib;

namespace Snaglist.Engine.Raylib.Tests.UI;

/// <summary>
/// The font cache in a real window (rasterising uploads an atlas): sizes start with printable ASCII and widen
/// once a text asks for more, keep no glyph images beside the atlas, and fonts a scene left behind are released.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FontLibraryTests
{
    [SkippableFact]
    public void Get_StartsWithAscii_WidensWhenATextNeedsMore_AndStaysWide()
    {
        InWindow(fonts =>
        {
            var ascii = fonts.Get(60f, bold: false);
            // Printable ASCII runs from space (32) to tilde (126), so 126 - 32 + 1 = 95 glyphs.
            Assert.Equal(95, ascii.GlyphCount);
            // For a codepoint the font lacks, raylib's index lookup falls back to another glyph,
            // so the value found differs from the one asked for.
            Assert.NotEqual('€', GlyphFor(ascii, '€'));

            var wide = fonts.Get(60f, bold: false, wide: true);
            Assert.Equal('€', GlyphFor(wide, '€'));
            Assert.Equal('…', GlyphFor(wide, '…'));
            Assert.Equal('é', GlyphFor(wide, 'é'));

            // Without the wide flag the size still gives the widened font, and a count of 1 shows
            // that it replaced the ASCII one.
            var again = fonts.Get(60f, bold: false);
            Assert.Equal(wide.GlyphCount, again.GlyphCount);
            Assert.Equal(1, fonts.LoadedCount);
        });
    }

    [SkippableFact]
    public void Get_KeepsTheAtlasAndMetrics_ButNoGlyphImages()
    {
        InWindow(fonts =>
        {
            var font = fonts.Get(24f, bold: true, wide: true);

            Assert.NotEqual(0u, font.Texture.Id);
            unsafe
            {
                for (var i = 0; i < font.GlyphCount; i++)
                {
                    Assert.True(font.Glyphs[i].Image.Data is null, $"glyph {font.Glyphs[i].Value} keeps its image");
                }
                var a = Rl.GetGlyphIndex(font, 'A');
                Assert.True(font.Recs[a].Width > 0f && font.Glyphs[a].AdvanceX > 0);
            }
        });
    }

    [SkippableFact]
    public void ReleaseUnusedSince_DropsOnlyTheFontsNotDrawnWithSinceTheMark()
    {
        InWindow(fonts =>
        {
            fonts.Get(88f, bold: true);
            fonts.Get(22f, bold: false);
            // Both sizes were used before the mark; only size 22 is fetched again after it, so
            // size 88 is the one to go.
            var mark = fonts.UseMark;
            fonts.Get(22f, bold: false);

            fonts.ReleaseUnusedSince(mark);

            Assert.Equal(1, fonts.LoadedCount);
            Assert.Equal(22, fonts.Get(22f, bold: false).BaseSize);
            Assert.Equal(88, fonts.Get(88f, bold: true).BaseSize);
            Assert.Equal(2, fonts.LoadedCount);
        });
    }

    [Theory]
    [InlineData("Snaglist 500$", false)]
    [InlineData("two\nlines", false)]
    [InlineData("Loading…", true)]
    [InlineData("5 €", true)]
    [InlineData("café", true)]
    public void NeedsWideSet_IsTrueOnlyForTextBeyondPrintableAscii(string text, bool wide)
        => Assert.Equal(wide, FontLibrary.NeedsWideSet(text));

    private static unsafe int GlyphFor(Raylib_cs.Font font, int codepoint) => font.Glyphs[Rl.GetGlyphIndex(font, codepoint)].Value;

    private static void InWindow(Action<FontLibrary> check)
    {
        // Comes before the host, since the window connects to the display that this call settles.
        VirtualScreen.Require();
        using var runtime = new Runtime();
        var pass = new CheckPass(check);
        using (var host = new RaylibHost(runtime, new RaylibHostOptions { Size = new WindowSize(120, 120) }))
        {
            host.AddPass(pass);
            host.Run(new RunLimits(Frames: 1));
        }
        Skip.If(pass.NoFont, "no scalable font on this machine");
        pass.Failure?.Throw();
        // Catches a run whose frame never reached the pass, which would otherwise succeed without
        // checking anything.
        Assert.True(pass.Ran);
    }

    // Runs the check once inside a frame, where the window's GL context is current, and keeps its failure for
    // the test to rethrow after the window has closed.
    private sealed class CheckPass(Action<FontLibrary> check) : IRenderPass
    {
        public int Order => 0;

        public bool Ran { get; private set; }

        public bool NoFont { get; private set; }

        public System.Runtime.ExceptionServices.ExceptionDispatchInfo? Failure { get; private set; }

        public void Render(Runtime runtime)
        {
            if (Ran)
            {
                return;
            }
            Ran = true;
            // Disposed when Render returns, while the window and its GL context still exist.
            using var fonts = new FontLibrary(runtime.Log);
            if (fonts.RegularPath is null || fonts.BoldPath is null)
            {
                NoFont = true;
                return;
            }
            try
            {
                check(fonts);
            }
            catch (Exception ex)
            {
                Failure = System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex);
            }
        }
    }
}

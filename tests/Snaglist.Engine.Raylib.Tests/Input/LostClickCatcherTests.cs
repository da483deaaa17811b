using Snaglist.Engine.Raylib.Input;

namespace Snaglist.Engine.Raylib.Tests.Input;

public class LostClickCatcherTests
{
    // Each frame: the button events heard since the last frame ("p" press, "r" release), then whether Raylib
    // showed the button down or pressed in that frame. The expected answers, one letter a frame: L lost, - not.
    [Theory]
    [InlineData("pr:n", "L")]                     // both between two frames: Raylib saw nothing
    [InlineData("p:n r:n", "-L")]                 // heard in two reads, still unseen by Raylib
    [InlineData("p:y :y r:n", "---")]             // a slow click: Raylib shows it itself
    [InlineData("pr:y", "-")]                     // Raylib took the press before the release came
    [InlineData("p:n r:y", "--")]                 // the press heard first, Raylib showed it a frame later
    [InlineData("pr:n :n", "L-")]                 // one click is one lost click
    [InlineData("r:n", "-")]                      // a release with no press (the press was elsewhere)
    [InlineData("prpr:n", "L")]                   // two clicks in one frame still make one frame's click
    public void TakeLostClick_NamesTheFramesWhoseClickRaylibMissed(string frames, string expected)
    {
        var catcher = new LostClickCatcher();
        var answers = "";

        foreach (var frame in frames.Split(' '))
        {
            var (events, shown) = (frame[..frame.IndexOf(':')], frame[^1] == 'y');
            foreach (var e in events)
            {
                if (e == 'p')
                {
                    catcher.Pressed();
                }
                else
                {
                    catcher.Released();
                }
            }
            answers += catcher.TakeLostClick(shown) ? "L" : "-";
        }

        Assert.Equal(expected, answers);
    }
}

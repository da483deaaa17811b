/*
 * Sets up what the animation tests share: a runtime, a host that steps it without a window, and a
 * root object with an animator. A test assigns a controller to the animator, runs frames, then
 * reads the state, the children or the logged warnings. Disposing the fixture disposes the
 * runtime, so tests hold it in a using declaration.
 */
using Snaglist.Engine.Animation;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Logging;

namespace Snaglist.Engine.Tests.Animation;

/// <summary>A headless runtime with one object carrying an animator, stepped on the fixed 1/60 s clock.</summary>
internal sealed class AnimatorFixture : IDisposable
{
    public AnimatorFixture(float step = HeadlessHost.DefaultStep)
    {
        Runtime = new Runtime();
        Host = new HeadlessHost(Runtime, step);
        Root = new GameObject(Runtime, "Realtor");
        Animator = Root.AddComponent<Animator>();
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public GameObject Root { get; }

    public Animator Animator { get; }

    /// <summary>
    /// Asks the animator anew on each read, so it shows a Play call or a frame that has just
    /// happened.
    /// </summary>
    public AnimatorStateInfo State => Animator.GetCurrentStateInfo(0);

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.RunFrame();
        }
    }

    public GameObject AddChild(string path)
    {
        var parent = Root.Transform;
        GameObject? node = null;
        foreach (var name in path.Split('/'))
        {
            // Reuses a node that is already there, so "Hand/Finger" and "Hand/Thumb" would share
            // one "Hand". The last node on the path is returned.
            node = parent.Find(name)?.GameObject;
            if (node is null)
            {
                node = new GameObject(Runtime, name);
                node.Transform.SetParent(parent, worldPositionStays: false);
            }
            parent = node.Transform;
        }
        // Split returns at least one part, even for an empty string, so the loop has set node.
        return node!;
    }

    public int Warnings(string fragment)
    {
        var count = 0;
        foreach (var entry in Runtime.Log.Entries)
        {
            if (entry.Level == LogLevel.Warning && entry.Message.Contains(fragment, StringComparison.Ordinal))
            {
                count++;
            }
        }
        return count;
    }

    public void Dispose() => Runtime.Dispose();
}

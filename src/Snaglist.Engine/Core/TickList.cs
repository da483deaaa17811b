namespace Snaglist.Engine.Core;

/// <summary>
/// The components that receive one kind of tick, in the order they were enabled. Removal during a pass leaves a
/// hole that is closed after the pass; additions during a pass wait for the next one.
/// </summary>
internal sealed class TickList
{
    private readonly List<Component?> _items = new();
    private int _passDepth;
    private bool _hasHoles;

    public int Count => _items.Count;

    public void Add(Component component) => _items.Add(component);

    public void Remove(Component component)
    {
        var index = _items.IndexOf(component);
        if (index < 0)
        {
            return;
        }
        if (_passDepth > 0)
        {
            _items[index] = null;
            _hasHoles = true;
        }
        else
        {
            _items.RemoveAt(index);
        }
    }

    public void ForEach(Action<Component> tick)
    {
        _passDepth++;
        try
        {
            var count = _items.Count;
            for (var i = 0; i < count; i++)
            {
                var component = _items[i];
                if (component is not null)
                {
                    tick(component);
                }
            }
        }
        finally
        {
            _passDepth--;
            if (_passDepth == 0 && _hasHoles)
            {
                _items.RemoveAll(static item => item is null);
                _hasHoles = false;
            }
        }
    }
}

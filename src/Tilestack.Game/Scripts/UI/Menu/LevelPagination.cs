using Tilestack.Engine;
using Tilestack.Engine.UI;

namespace UI.Menu;

/// <summary>The page markers under the level grid: one marker made from <see cref="paginationToggle"/> a page, the page on show marked.</summary>
public sealed class LevelPagination : Component
{
    /// <summary>The template of one page marker, a toggle.</summary>
    public ObjectTemplate? paginationToggle;

    private readonly List<Tilestack.Engine.UI.Toggle> _markers = [];

    public int Count => _markers.Count;

    /// <summary>A new marker after the last one.</summary>
    public void AddPagination()
    {
        var template = paginationToggle ?? throw new InvalidOperationException("The page markers have no marker template.");
        _markers.Add(GameObject.Instantiate<Tilestack.Engine.UI.Toggle>(template, Transform));
    }

    /// <summary>Removes every marker.</summary>
    public void Clear()
    {
        foreach (var marker in _markers) Remove(marker);
        _markers.Clear();
    }

    /// <summary>Removes the last marker.</summary>
    public void RemoveLast()
    {
        if (_markers.Count == 0) return;
        Remove(_markers[^1]);
        _markers.RemoveAt(_markers.Count - 1);
    }

    /// <summary>Hidden at once, so the row's layout leaves it out before it is gone at the end of the frame.</summary>
    private static void Remove(Tilestack.Engine.UI.Toggle marker)
    {
        marker.GameObject.SetActive(false);
        GameObject.Destroy(marker.GameObject);
    }

    /// <summary>Markers for <paramref name="pages"/> pages, as few or as many as there were.</summary>
    public void SetPages(int pages)
    {
        while (_markers.Count > pages) RemoveLast();
        while (_markers.Count < pages) AddPagination();
    }

    /// <summary>Marks <paramref name="page"/> and no other.</summary>
    public void Select(int page)
    {
        for (var i = 0; i < _markers.Count; i++) _markers[i].SetIsOnWithoutNotify(i == page);
    }
}

/*
 * Lends out copies of template objects and takes them back for reuse, so repeated flights need not
 * instantiate every time. A request turns the template into a tag, takes a live parked object from
 * that tag's queue or makes a copy, and records the tag against the object. A return uses that
 * record to find the queue again.
 */
using System.Globalization;
using Engine;
using Engine.Scene;

namespace Game.Puzzle.Effects;

/// <summary>Recycles the flying objects: one queue of parked, inactive objects per template.</summary>
public sealed class EffectPool : Component
{
    public GameObject? CatchPanel;
    private readonly Dictionary<string, Queue<GameObject>> _pool = new();
    /// <summary>
    /// Holds only objects now lent out: a request adds the entry, a return removes it.
    /// </summary>
    private readonly Dictionary<GameObject, string> _tags = new();
    /// <summary>
    /// Keyed by reference, so two templates with the same name still get separate queues.
    /// </summary>
    private readonly Dictionary<GameObject, int> _templateIds = new(ReferenceEqualityComparer.Instance);

    /// <summary>A parked object of the template, activated, or a new copy of it.</summary>
    public GameObject RequestInstance(GameObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        string tag = TagOf(template);
        GameObject? instance = null;
        if (_pool.TryGetValue(tag, out var queue))
        {
            while (queue.Count > 0 && instance is null)
            {
                // An object may have been destroyed while parked; such entries are dropped until a
                // live one turns up or the queue is empty.
                var parked = queue.Dequeue();
                if (!parked.IsDestroyed) instance = parked;
            }
        }

        if (instance is null)
        {
            instance = GameObject.Instantiate(template);
            instance.Name = template.Name + ((int)GameTime.TimeSinceStart).ToString(CultureInfo.InvariantCulture);
        }

        instance.SetActive(true);
        _tags[instance] = tag;
        return instance;
    }

    /// <summary>Parks an object inactive under the catch panel; only objects this pool handed out are reused.</summary>
    public void ReturnInstance(GameObject? instance)
    {
        if (CatchPanel is null || CatchPanel.IsDestroyed)
        {
            CatchPanel = new GameObject("CatchPanel", GameObject);
        }

        if (instance is null || instance.IsDestroyed) return;
        instance.SetParent(CatchPanel, false);
        instance.SetActive(false);
        // No record means the object is not lent out: a repeated return of a queued object logs an
        // error, while a foreign object just stays parked and is never queued.
        if (!_tags.Remove(instance, out var tag))
        {
            if (IsQueued(instance)) Log.Error("REMOVE ERROR");
            return;
        }

        if (!_pool.TryGetValue(tag, out var queue))
        {
            queue = new Queue<GameObject>();
            _pool[tag] = queue;
        }

        queue.Enqueue(instance);
    }

    /// <summary>How many objects of the template are parked for reuse.</summary>
    public int ParkedCount(GameObject template) => _pool.TryGetValue(TagOf(template), out var queue) ? queue.Count : 0;

    private bool IsQueued(GameObject instance)
    {
        foreach (var queue in _pool.Values)
        {
            if (queue.Contains(instance)) return true;
        }

        return false;
    }

    private string TagOf(GameObject template)
    {
        if (!_templateIds.TryGetValue(template, out int id))
        {
            // Entries are never removed, so count plus one is a new number: 1, then 2, then 3.
            id = _templateIds.Count + 1;
            _templateIds[template] = id;
        }

        return id.ToString(CultureInfo.InvariantCulture);
    }
}

using Engine;

namespace zTal;

/// <summary>
/// Copies of one template loaded from the resources by name, handed out oldest first and taken back.
/// The two lists are locked in the order in-use, then available.
/// </summary>
public class ObjectPool : Behaviour
{
    public string templateName = string.Empty;
    public int poolSize = 20;

    protected readonly List<SceneObject> _available = new();
    protected readonly List<SceneObject> _inUse = new();

    /// <summary>Makes <see cref="poolSize"/> idle copies under the pool, loading the template once per copy.</summary>
    public void PreloadPool()
    {
        for (int i = 0; i < poolSize; i++)
        {
            var copy = World.Instantiate(LoadTemplate());
            _available.Add(copy);
            copy.Transform.SetParent(Transform);
            copy.SetActive(false);
        }
    }

    /// <summary>The oldest idle copy, or a new one (joining the pool for good) when none is idle.</summary>
    public SceneObject GetObject()
    {
        lock (_inUse)
        {
            lock (_available)
            {
                SceneObject po;
                if (_available.Count > 0)
                {
                    po = _available[0];
                    _inUse.Add(po);
                    _available.RemoveAt(0);
                }
                else
                {
                    Log.Info("_available Count : " + _available.Count);
                    Log.Info("_inUse Count : " + _inUse.Count);
                    Log.Info("Prefab Create : " + templateName);
                    po = World.Instantiate(LoadTemplate());
                    _inUse.Add(po);
                    poolSize++;
                }
                SetUp(po);
                return po;
            }
        }
    }

    /// <summary>Parks the object under the pool, hidden, at the end of the idle list.</summary>
    public void ReleaseObject(SceneObject po)
    {
        CleanUp(po);
        lock (_inUse)
        {
            lock (_available)
            {
                _available.Add(po);
                _inUse.Remove(po);
            }
        }
    }

    /// <summary>Prepares every object handed out; the base shows it.</summary>
    protected virtual void SetUp(SceneObject po)
    {
        po.SetActive(true);
    }

    private void CleanUp(SceneObject po)
    {
        po.Transform.SetParent(Transform);
        po.SetActive(false);
    }

    private SceneObject LoadTemplate() =>
        Resources.Load<SceneObject>(templateName)
        ?? throw new InvalidOperationException("Pool template is not a scene object: " + templateName);
}

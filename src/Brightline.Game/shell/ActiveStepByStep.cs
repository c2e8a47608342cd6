using Brightline.Platform;

namespace Brightline.Game.Shell;

/// <summary>
/// Switches groups of objects on one after another, each a set time after the previous, instead of
/// all in the first frame; removes its own object after the last group.
/// </summary>
public sealed class ActiveStepByStep : Behaviour
{
    public List<ActiveObjects> activeObjects = [];

    private float time;
    private int loadCount;

    protected override void Awake()
    {
        foreach (var step in activeObjects)
            foreach (var obj in step.Obj)
                if (obj.IsAlive()) obj.SetActive(false);
        time = 0f;
        loadCount = 0;
    }

    protected override void Update()
    {
        if (loadCount < activeObjects.Count)
        {
            var step = activeObjects[loadCount];
            if (step.delayTime < time)
            {
                foreach (var obj in step.Obj)
                    if (obj.IsAlive()) obj.SetActive(true);
                time = 0f;
                loadCount++;
                if (loadCount >= activeObjects.Count) Destroy(GameObject);
            }
        }
        else
        {
            // An empty list has nothing to wait for.
            Destroy(GameObject);
        }
        time += Time.DeltaTime;
    }
}

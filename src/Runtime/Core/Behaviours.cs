/*
 * Keeps the behaviours in one list, which StartNew searches for those to start and Update steps.
 * The dead leave it only at the head of Update, before its loop counts through the list.
 */
namespace TessellaQuest.Runtime;

/// <summary>Steps the behaviours of a stage in the order of their creation.</summary>
sealed class Behaviours(Stage stage)
{
    readonly List<Behaviour> all = [];

    public void Add(Behaviour behaviour) => all.Add(behaviour);

    public void StartNew()
    {
        // Counts by index because OnStart may create behaviours, which join the end and can start
        // in this same pass.
        for (var index = 0; index < all.Count; index++)
        {
            var behaviour = all[index];
            if (behaviour is { Started: false, IsAlive: true, ActiveInHierarchy: true })
                Start(behaviour);
        }
    }

    public void Update()
    {
        all.RemoveAll(static behaviour => !behaviour.IsAlive);
        for (var index = 0; index < all.Count; index++)
        {
            if (all[index] is not { Started: true, IsAlive: true, ActiveInHierarchy: true } behaviour)
                continue;
            try
            {
                behaviour.OnUpdate();
            }
            catch (Exception error) when (stage.Survives(error))
            {
            }
        }
    }

    void Start(Behaviour behaviour)
    {
        // Set before OnStart runs, so a start that fails is not tried again.
        behaviour.Started = true;
        stage.Guard(behaviour.OnStart);
    }
}

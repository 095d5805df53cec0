/*
 * Wraps the game's singleton lookup with logging: `Instance` hides the base property, fetches the
 * same object through it, and announces it on first live use.
 */
namespace CorvaneSDK;

/// <summary>The base of the SDK's managers: the game's singleton, which also logs its coming and a use after its end.</summary>
public abstract class Singleton<T> : Bramblewood.Singleton<T>
    where T : Singleton<T>, new()
{
    private static readonly RunLocal<bool> isAnnounced = new();

    public static new T Instance
    {
        get
        {
            var instance = Bramblewood.Singleton<T>.Instance;
            // A destroyed instance is still returned, with a warning at each access, so callers
            // get no replacement.
            if (!instance.IsAlive())
                Log.Warning($"[Singleton] Instance '{typeof(T)}' already destroyed on application quit. Won't create again.");
            else if (!isAnnounced.Value)
                Announce(instance.Node);
            return instance;
        }
    }

    private static void Announce(Node home)
    {
        // Kept per `T` and set before the check, so a duplicate that appears later goes
        // unreported.
        isAnnounced.Value = true;
        // With two found, skipping one leaves one, which is enough for the error.
        if (Scenes.FindAll<T>().Skip(1).Any())
            Log.Error(
                "[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it."
            );
        else if (home.SurvivesSceneLoads)
            Log.Info($"[Singleton] An instance of {typeof(T)} is needed in the scene, so '{home}' was created to outlive it.");
        else
            Log.Info($"[Singleton] Using instance already created: {home.Name}");
    }
}

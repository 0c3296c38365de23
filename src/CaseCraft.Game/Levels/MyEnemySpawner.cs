using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Levels;

/// <summary>
/// Makes enemies from templates, rotating through the templates of each call and through the
/// spawn points across calls. Copies go under <see cref="spawnParent"/> (the scene root when
/// unset) and are announced through <see cref="Spawned"/>.
/// </summary>
public sealed class MyEnemySpawner : Behaviour
{
    public List<GameObject?> robotPrefabs = new();
    public List<GameObject?> vehiclePrefabs = new();
    public List<GameObject?> animalPrefabs = new();
    public List<Transform?> spawnPoint = new();
    public int spawnPointIndex;
    public int spawnIndex;

    /// <summary>Where the copies are put; they keep their world placement.</summary>
    public Transform? spawnParent;

    /// <summary>Each copy, as soon as it is made and placed.</summary>
    public event Action<GameObject>? Spawned;

    /// <summary>Robots at the spawn points, vehicles where their templates stand, animals at the spawn points.</summary>
    public void Spawn(int totalRobots, int totalVehicles, int totalAnimals)
    {
        SpawNow(robotPrefabs, spawnPoint, totalRobots);
        SpawNow(vehiclePrefabs, null, totalVehicles);
        SpawNow(animalPrefabs, spawnPoint, totalAnimals);
    }

    /// <summary>
    /// Copies the templates in turn, <paramref name="spawnCount"/> times. A missing template is
    /// skipped without moving on, so it blocks the rest of the call; the template turn starts
    /// over for the next call, the spawn-point turn does not.
    /// </summary>
    public void SpawNow(List<GameObject?> spawnerList, List<Transform?>? points, int spawnCount)
    {
        for (int n = 0; n < spawnCount; n++)
        {
            if (spawnIndex < 0 || spawnIndex >= spawnerList.Count || spawnerList[spawnIndex] is not { IsDestroyed: false } template) continue;
            var copy = Instantiate(template, spawnParent, worldPositionStays: true);
            spawnIndex = (spawnIndex + 1) % spawnerList.Count;
            if (points != null && spawnPointIndex >= 0 && spawnPointIndex < points.Count && points[spawnPointIndex] is { IsDestroyed: false } point)
            {
                copy.transform.SetPositionAndRotation(point.position, point.rotation);
                spawnPointIndex = (spawnPointIndex + 1) % points.Count;
            }
            Spawned?.Invoke(copy);
        }
        spawnIndex = 0;
    }
}

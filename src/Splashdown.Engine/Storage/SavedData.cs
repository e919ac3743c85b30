/*
 * Forwards to the SaveDataStore of the current world, looked up again on each call, so no store is
 * held across a change of world and callers need a current one.
 */
namespace Splashdown.Engine.Storage;

/// <summary>Static access to the current world's save-data store.</summary>
public static class SavedData
{
    private static SaveDataStore Store => EngineWorld.Current.Get<SaveDataStore>();

    public static void Save<T>(string key, T value) => Store.Save(key, value);
    public static T Load<T>(string key, T defaultValue) => Store.Load(key, defaultValue);
    public static bool TryLoad<T>(string key, out T? value) => Store.TryLoad(key, out value);
    public static bool KeyExists(string key) => Store.KeyExists(key);
    public static void Delete(string key) => Store.Delete(key);
}

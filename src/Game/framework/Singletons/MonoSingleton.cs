using System.Reflection;

namespace Game.Brask;

/// <summary>Where a component singleton is to live: node names from the top down, separated by slashes.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TMonoSingletonAttribute(string relativePath) : Attribute
{
    public string AbsolutePath => relativePath;
}

/// <summary>Finds or builds the nodes of the component singletons.</summary>
public abstract class MonoSingleton : Component
{
    public static bool isApplicationQuit { get; set; }

    /// <summary>A live component of the class, or else a new persistent one, after its init hook; null while quitting.</summary>
    public static T? CreateMonoSingleton<T>() where T : Component, ISingleton, new()
    {
        if (isApplicationQuit)
            return null;

        var instance = Stage.Find<T>()
            ?? CreateComponentOnSceneObject<T>(typeof(T).GetCustomAttribute<TMonoSingletonAttribute>()?.AbsolutePath, true);
        instance.OnSingletonInit();
        return instance;
    }

    public static T CreateComponentOnSceneObject<T>(string? path, bool dontDestroy) where T : Component, new()
    {
        var node = SceneObjectHelper.FindSceneObject(null, path, build: true, dontDestroy)
            ?? Stage.Add(new Node("Singleton of " + typeof(T).Name), dontDestroy);
        return node.Add(new T());
    }
}

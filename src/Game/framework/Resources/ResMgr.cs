namespace Game.Framework;

/// <summary>The app's bundles: data tables, trophies and colour sets.</summary>
public sealed class ResMgr : BundleCache<ResMgr>;

/// <summary>A resource manager, which opens each bundle of the data folder once and keeps it for good.</summary>
public abstract class BundleCache<TSelf> : TSingleton<TSelf> where TSelf : BundleCache<TSelf>, new()
{
    private readonly Dictionary<string, Bundle> assetBundles = [];

    /// <summary>
    /// The asset, or null. A bundle that does not open is tried again at the next request. Everything ships in bundles, so
    /// <paramref name="resourcesPath"/> plays no part.
    /// </summary>
    public T? LoadAsset<T>(string abName, string assetName, string? resourcesPath = null) where T : class =>
        Open(abName)?.Load<T>(assetName);

    /// <summary>
    /// Opens a bundle ahead, as its first request would. That may be on another thread, only while nothing else asks this
    /// cache for anything.
    /// </summary>
    public void OpenAhead(string abName) => Open(abName);

    private Bundle? Open(string abName)
    {
        if (!assetBundles.TryGetValue(abName, out var bundle))
        {
            bundle = AesStream.AssetBundleDecryption(Path.Join(App.ContentFolder, abName), abName, AesStream.EncipheredMarker);
            if (bundle is null)
            {
                return null;
            }

            assetBundles[abName] = bundle;
        }

        return bundle;
    }
}

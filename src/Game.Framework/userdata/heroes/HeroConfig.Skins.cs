using Engine;
using kolra.ui.helpers;

namespace kolra.userdata.heroes;

public partial class HeroConfig
{
    private readonly HashSet<int> _reviewLoadings = new();
    private Task? _fullResLoad;
    private readonly Dictionary<int, Task> _reviewLoads = new();

    [System.Text.Json.Serialization.JsonIgnore]
    public SceneObject? fullResTemplate { get; private set; }

    [System.Text.Json.Serialization.JsonIgnore]
    public SceneObject? reviewTemplate { get; private set; }

    [System.Text.Json.Serialization.JsonIgnore]
    public SkinConfig? curSkinConfig { get; private set; }

    public bool fullResLoading => _fullResLoad is { IsCompleted: false };

    /// <summary>The skin ids whose preview is loading.</summary>
    public IReadOnlyCollection<int> reviewLoadings => _reviewLoadings;

    /// <summary>The selected skin when its id is 0 or more, else the default skin, which becomes the selection.</summary>
    public SkinConfig? CurSkinConfig
    {
        get
        {
            if (curSkinConfig is { idSkin: >= 0 })
            {
                return curSkinConfig;
            }
            curSkinConfig = GetSkinConfig(defaultSkinId);
            return curSkinConfig;
        }
    }

    public SkinConfig? GetSkinConfig(int skinId) => skinConfig.Find(skin => skin.idSkin == skinId);

    /// <summary>Selects the skin with that id, or the default skin when none carries it.</summary>
    public void SetSkinConfig(int skinId) => curSkinConfig = GetSkinConfig(skinId) ?? GetSkinConfig(defaultSkinId);

    public Texture? GetIconSkin(int skinId) => RequireSkin(skinId).icon;

    /// <summary>
    /// Loads the skin's in-match template (or takes the loaded one) and registers it in the pool under its name; a
    /// template the pool already holds for the skin (a stand-in model) is kept and nothing is loaded.
    /// </summary>
    public async Task LoadIngameTemplate(int skinId)
    {
        var skin = RequireSkin(skinId);
        if (PoolSystem.GetObject(SkinTemplateName(skin)) is not null)
        {
            return;
        }
        var template = await AddressableLoader.GetOrLoadAsync<SceneObject>(skin.skin)
            ?? throw new InvalidOperationException($"The in-match template \"{skin.skin.key}\" of skin {skinId} did not load.");
        PoolSystem.SetObject(template.Name, template);
    }

    /// <summary>The in-match template the pool holds for the skin; valid once its template has been loaded.</summary>
    public SceneObject? GetSkinSample(int skinId) => PoolSystem.GetObject(SkinTemplateName(RequireSkin(skinId)));

    /// <summary>The pool key of the skin's in-match template: the loaded template's name, else its reference key.</summary>
    public string GetSkinSampleKey(int skinId) => SkinTemplateName(RequireSkin(skinId));

    /// <summary>
    /// Loads the full-resolution template of the selected skin (the default skin when none is selected) and registers
    /// it under its reference key; a call while a load runs waits for that load and loads nothing more.
    /// </summary>
    public Task LoadFullResTemplate()
    {
        if (fullResLoading)
        {
            return WaitQuietly(_fullResLoad!);
        }
        var skin = curSkinConfig ?? GetSkinConfig(defaultSkinId)
            ?? throw new InvalidOperationException("The hero has no default skin.");
        _fullResLoad = LoadFullRes(skin);
        return _fullResLoad;
    }

    /// <summary>Loads the preview template of the skin; a call while that skin's preview loads waits for it.</summary>
    public Task LoadReviewTemplate(int skinId)
    {
        if (_reviewLoadings.Contains(skinId))
        {
            return WaitQuietly(_reviewLoads[skinId]);
        }
        var skin = RequireSkin(skinId);
        _reviewLoadings.Add(skinId);
        var load = LoadReview(skinId, skin);
        _reviewLoads[skinId] = load;
        return load;
    }

    private async Task LoadFullRes(SkinConfig skin)
    {
        fullResTemplate = await LoadTemplate(skin.skinFullRes);
    }

    private async Task LoadReview(int skinId, SkinConfig skin)
    {
        try
        {
            reviewTemplate = await LoadTemplate(skin.skinFullRes);
        }
        finally
        {
            _reviewLoadings.Remove(skinId);
            _reviewLoads.Remove(skinId);
        }
    }

    private static async Task<SceneObject> LoadTemplate(AssetReference reference)
    {
        var template = await AddressableLoader.GetOrLoadAsync<SceneObject>(reference)
            ?? throw new InvalidOperationException($"The template \"{reference.key}\" did not load.");
        PoolSystem.SetObject(reference.RuntimeKey.ToString()!, template);
        return template;
    }

    /// <summary>Completes when the running load ends, whether it succeeded or not.</summary>
    private static async Task WaitQuietly(Task running)
    {
        try
        {
            await running;
        }
        catch (Exception exception)
        {
            Log.Warning($"HeroConfig: a template load that was waited for failed: {exception.Message}");
        }
    }

    private SkinConfig RequireSkin(int skinId) =>
        GetSkinConfig(skinId) ?? throw new KeyNotFoundException($"The hero has no skin {skinId}.");

    private static string SkinTemplateName(SkinConfig skin) => (skin.skin.Result as SceneObject)?.Name ?? skin.skin.key;
}

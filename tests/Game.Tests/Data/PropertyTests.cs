/*
 * Checks object properties from definition to detail: the wrapper list that gives stats,
 * attributes, enums and references one shape, the details created from those definitions, and the
 * asset reference that loads on request. Definitions are read from JSON through the stored-field
 * reader, which also builds the wrappers. When saving, the wrapper list is the source and the
 * typed lists follow it, so the order of edits matters. The loading tests replace the global
 * provider and count its calls to tell a shared or remembered load from a new one.
 */
using Engine;
using kolra.data;
using kolra.data.definitions;
using kolra.data.json;
using kolra.ui;

namespace Game.Tests.Data;

public sealed class PropertyTests : IDisposable
{
    private readonly HeadlessHost _host = new();


    public void Dispose() => _host.Dispose();

    private static BaseObjectDefinition Load(string json) => StoredFields.FromJson<BaseObjectDefinition>(json)!;

    /// <summary>
    /// The wrappers are grouped by kind in a fixed order and keep the stored order within a kind.
    /// </summary>
    [Fact]
    public void After_load_the_wrappers_list_stats_then_attributes_then_enums()
    {
        var definition = Load("""
            { "stats": [ { "id": 1, "name": "atk" }, { "id": 2, "name": "hp" } ],
              "attributes": [ { "id": 3, "name": "title" } ],
              "enums": [ { "id": 4, "name": "class" } ] }
            """);

        Assert.Equal([1, 2, 3, 4], definition.propertyDefinitions.Select(p => p.Id));
        Assert.Equal([PropertyType.Stat, PropertyType.Stat, PropertyType.Attribute, PropertyType.Enum], definition.propertyDefinitions.Select(p => p.type));
    }

    [Fact]
    public void Saving_stores_the_wrapper_list_by_kind_and_drops_typed_edits_without_DoDeserialize()
    {
        var definition = Load("""{ "stats": [ { "id": 1, "name": "atk" } ] }""");
        // Added to the wrapper list alone, and it survives the save as a reference.
        definition.propertyDefinitions.Add(new PropertyDefinition(new ReferenceDefinition("weapon") { id = 9 }));
        // Added to the typed list alone; saving rebuilds that list from the wrappers, so this
        // attribute is lost.
        definition.attributes.Add(new AttributeDefinition("lost", AttributeType.String));

        var saved = Load(StoredFields.ToJson(definition));

        Assert.Equal([9], saved.refs.Select(r => r.id));
        Assert.Empty(saved.attributes);
        Assert.Equal([1], saved.stats.Select(s => s.id));
    }

    [Fact]
    public void Look_ups_return_the_first_exact_match()
    {
        // Both stats are named atk, so a search by name has to pick one: the first, with id 1. The
        // second can be reached by its id.
        var definition = Load("""{ "stats": [ { "id": 1, "name": "atk" }, { "id": 2, "name": "atk" } ] }""");

        Assert.Equal(1, definition.FindStat("atk")!.id);
        Assert.Null(definition.FindStat("ATK"));
        Assert.Equal(2, definition.FindStat(2)!.id);
        // Id 1 belongs to a stat; each kind is searched in its own list.
        Assert.Null(definition.FindRef(1));
    }

    /// <summary>
    /// A reference has no display name of its own here, so the assigned one is dropped and the
    /// label is returned for both the name and the value type.
    /// </summary>
    [Fact]
    public void Reference_wrapper_shows_a_fixed_label_and_ignores_writes()
    {
        var wrapper = new PropertyDefinition(new ReferenceDefinition("weapon"));
        wrapper.DisplayName = "Renamed";
        wrapper.Sync = true;

        Assert.Equal(PropertyDefinition.kReferenceLabel, wrapper.DisplayName);
        Assert.Equal(PropertyDefinition.kReferenceLabel, wrapper.ValueType);
        Assert.Null(wrapper.DisplayIcon);
        Assert.True(wrapper.Sync);
    }

    [Fact]
    public void Wrappers_forward_to_the_wrapped_stat_and_attribute()
    {
        var stat = new StatDefinition("atk") { sync = false, deletable = false };
        // The initializer writes through the wrapper, so the stat itself must show the new values
        // below.
        var statWrapper = new PropertyDefinition(stat) { Sync = true, DisplayName = "Attack" };
        var userId = new PropertyDefinition(new AttributeDefinition(UserPropertyDefinition.kUserId, AttributeType.String));
        var portrait = new PropertyDefinition(new AttributeDefinition("portrait", AttributeType.Sprite));
        var fresh = new PropertyDefinition();

        Assert.True(stat.sync);
        Assert.Equal("Attack", stat.displayName);
        Assert.False(statWrapper.deletable);
        Assert.Equal("Int", statWrapper.ValueType);
        // The sync option is hidden for the user id and for a sprite attribute.
        Assert.False(userId.drawSync);
        Assert.False(portrait.drawSync);
        Assert.Equal("Sprite", portrait.ValueType);
        Assert.Equal(PropertyType.Stat, fresh.type);
        // The sum is non-zero only if at least one of the two ids is, so an unused wrapper still
        // carries created definitions.
        Assert.NotEqual(0, fresh.attributeDefinition.id + fresh.enumPropertyDefinition.id);
        // A kind outside the enum has no definition to ask, so the id falls back to -1.
        Assert.Equal(-1, new PropertyDefinition { type = (PropertyType)9 }.Id);
    }

    [Fact]
    public void New_details_start_from_their_definitions()
    {
        var attribute = new AttributeDefinition("title", AttributeType.String) { initValue = "Knight" };
        var attributeDetail = new AttributeDetail(attribute);
        // Editing the detail must not change the definition's initial value, so the detail needs a
        // value object of its own.
        attributeDetail.value.text = "Mage";
        var reference = new ReferenceDetail(new ReferenceDefinition("weapon") { itemDefinitionId = 5 });

        Assert.Equal("Knight", attribute.initValue.text);
        Assert.Equal(attribute.id, attributeDetail.id);
        // A new reference points at nothing yet, shown by -1, but already knows which item
        // definition it accepts.
        Assert.Equal(-1, reference.referenceId);
        Assert.Equal(5, reference.itemDefinitionId);
    }

    [Fact]
    public void Enum_detail_takes_the_first_value_of_its_enum_from_the_game_definitions()
    {
        // Installed before the detail is created, because its starting value comes from the enum
        // in the game definitions.
        Resources.Override(GameDefinitionAsset.AssetPath, """{ "enums": [ { "id": 40, "name": "class", "stringList": [ "Warrior", "Mage" ] } ] }""");
        var property = new EnumPropertyDefinition("heroClass") { definitionId = 40 };

        var detail = new EnumDetail(property);

        Assert.Equal("Warrior", detail.ToString());
        Assert.Equal(40, detail.Definition!.id);
        Assert.Equal(property.id, detail.Id);
        // No enum has id 41, so the look-up gives null instead of throwing.
        Assert.Null(new EnumPropertyDefinition("missing") { definitionId = 41 }.Definition);
    }

    [Fact]
    public void User_property_definition_seeds_only_an_empty_definition()
    {
        var empty = new UserPropertyDefinition();
        // Init returns true when it filled the definition; the second call below finds entries,
        // returns false and adds nothing.
        Assert.True(empty.Init());
        Assert.Single(empty.stats);
        Assert.Equal([UserPropertyDefinition.kUserId, UserPropertyDefinition.kName, UserPropertyDefinition.kLanguage], empty.attributes.Select(a => a.name));
        Assert.False(empty.FindAttribute(UserPropertyDefinition.kUserId)!.sync);
        Assert.Equal(Language.kDefaultText, empty.FindAttribute(UserPropertyDefinition.kLanguage)!.initValue.text);
        // One stat and three attributes make four wrappers, so seeding updates the wrapper list as
        // well.
        Assert.Equal(4, empty.propertyDefinitions.Count);

        Assert.False(empty.Init());
        Assert.Single(empty.stats);
    }

    [Fact]
    public void User_property_asset_keeps_a_missing_stat_missing_for_the_run()
    {
        Resources.Override(UserPropertyAsset.AssetPath, """{ "properties": { "stats": [ { "id": 10, "name": "level" } ] } }""");
        var asset = UserPropertyAsset.Ins!;

        Assert.Equal("level", asset.FindStat(10)!.name);
        // This first miss is remembered, so the stat added below with the same id is still not
        // found. A stat must be present before it is first asked for.
        Assert.Null(asset.FindStat(11));
        asset.properties.stats.Add(new StatDefinition("late") { id = 11 });
        Assert.Null(asset.FindStat(11));
    }

    [Fact]
    public void Two_loads_of_an_asset_reference_in_a_row_start_one_load()
    {
        // Installs a provider that holds its answer, which keeps the first load running while the
        // second call is made.
        var loads = new HeldLoads();
        var detail = new AssetReferenceDetail { assetReference = new AssetReference("icons/sword.png") };

        var first = detail.LoadAssetAsync();
        var second = detail.LoadAssetAsync();
        Assert.True(detail.Loading);
        loads.Release(new Texture("icons/sword.png"));
        // Both tasks must complete from the one released result; the second caller is not left
        // waiting.
        _host.Wait(Task.WhenAll(first, second));

        Assert.Equal(1, loads.Count);
        Assert.False(detail.Loading);
        // Compares with a new texture of the same name, so equality here goes by value and not by
        // instance.
        Assert.Equal(new Texture("icons/sword.png"), detail.AssetAs<Texture>());
        // With the asset already held, another call must return without asking the provider, so
        // the count stays at 1.
        _host.Wait(detail.LoadAssetAsync());
        Assert.Equal(1, loads.Count);
    }

    [Fact]
    public void A_failed_asset_reference_load_clears_loading_so_the_next_call_tries_again()
    {
        var loads = 0;
        Addressables.Provider = (_, _) =>
        {
            loads++;
            // The first call fails and later ones succeed, which separates a retry from a
            // remembered failure.
            return loads == 1 ? Task.FromException<object?>(new IOException("pack missing")) : Task.FromResult<object?>(new Texture("a.png"));
        };
        var detail = new AssetReferenceDetail { assetReference = new AssetReference("a.png") };

        // The failure reaches the caller and must still reset the loading flag; if it stayed set,
        // the next call would take the load as running and not start another.
        Assert.Throws<IOException>(() => _host.Wait(detail.LoadAssetAsync()));
        Assert.False(detail.Loading);
        _host.Wait(detail.LoadAssetAsync());

        Assert.Equal(2, loads);
        Assert.NotNull(detail.Origin);
    }

    [Fact]
    public void GetOrLoad_answers_from_the_reference_own_result_and_leaves_the_held_asset_alone()
    {
        var loads = 0;
        Addressables.Provider = (key, _) =>
        {
            loads++;
            return Task.FromResult<object?>(new Texture(key));
        };
        var detail = new AssetReferenceDetail { assetReference = new AssetReference("b.png") };

        var first = _host.Wait(() => detail.GetOrLoadAsync<Texture>());
        // The second call gets the same instance without a second load, because the reference
        // keeps its own result.
        var second = _host.Wait(() => detail.GetOrLoadAsync<Texture>());

        Assert.Equal(new Texture("b.png"), first);
        Assert.Same(first, second);
        Assert.Equal(1, loads);
        // This path does not fill the detail's held asset, unlike LoadAssetAsync, so code that
        // reads Origin must use the other method.
        Assert.Null(detail.Origin);
    }
}

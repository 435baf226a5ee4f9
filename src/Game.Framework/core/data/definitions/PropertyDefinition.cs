/*
 * Puts five kinds of definition behind one set of properties, so that a list or editor can treat
 * them alike. The type field picks which of the five held definitions is current, and most
 * properties switch on it at each read or write, so edits land directly in the wrapped object. The
 * public constructors that take a definition run through the private one, which sets the kind, and
 * then swap in the caller's object. Deletable, sync and drawSync are different: they are held in
 * the wrapper, and are taken from the definition only during construction.
 */
using Engine;
using kolra.ui;

namespace kolra.data.definitions;

/// <summary>
/// One declared property of a definition, whichever of the five kinds it is, as the authoring tools list them.
/// Never stored: the definition rebuilds its wrappers after every load.
/// </summary>
public class PropertyDefinition
{
    /// <summary>
    /// Serves as both the value type and the display name of a reference, whereas the enum label is
    /// only a value type.
    /// </summary>
    public const string kReferenceLabel = "Reference";
    public const string kEnumLabel = "Enum";

    /// <summary>
    /// Changing this points the properties at another held definition and copies nothing across. A
    /// name written while the kind is Stat stays in statDefinition; after a switch to Attribute,
    /// Name reads attributeDefinition.name instead.
    /// </summary>
    public PropertyType type = PropertyType.Stat;
    public StatDefinition statDefinition = new();
    public AttributeDefinition attributeDefinition = new();
    public ReferenceDefinition referenceDefinition = new();
    public AssetReferenceDefinition assetReferenceDefinition = new();
    public EnumPropertyDefinition enumPropertyDefinition = new();
    /// <summary>
    /// Copied from a wrapped stat or attribute at construction and true for the other kinds. A
    /// later write here does not reach the definition.
    /// </summary>
    public bool deletable = true;
    /// <summary>
    /// Worked out only when an attribute is wrapped; it stays true for the other constructors and
    /// is not recomputed when type changes.
    /// </summary>
    public bool drawSync = true;

    /// <summary>
    /// Starts as the wrapped stat's or attribute's switch; with the other constructors it starts
    /// false.
    /// </summary>
    private bool _sync;

    /// <summary>A new stat property whose five kinds each already have a fresh id.</summary>
    public PropertyDefinition()
    {
        // All five get an id, not just the stat, because type can be switched afterwards and Id
        // must then find one on the newly current definition.
        statDefinition.id = BaseData.NewId();
        attributeDefinition.id = BaseData.NewId();
        referenceDefinition.id = BaseData.NewId();
        assetReferenceDefinition.id = BaseData.NewId();
        enumPropertyDefinition.id = BaseData.NewId();
    }

    /// <summary>
    /// Field initializers run before this body, so a wrapper built through here holds five non-null
    /// definitions even though only one is in use. No ids are handed out on this path; the wrapped
    /// definition brings its own.
    /// </summary>
    private PropertyDefinition(PropertyType type)
    {
        this.type = type;
    }

    public PropertyDefinition(StatDefinition statDefinition)
        : this(PropertyType.Stat)
    {
        // The caller's object itself is kept, so a later write to Name or ColWidth changes that
        // same stat.
        this.statDefinition = statDefinition;
        deletable = statDefinition.deletable;
        _sync = statDefinition.sync;
    }

    public PropertyDefinition(AttributeDefinition attributeDefinition)
        : this(PropertyType.Attribute)
    {
        this.attributeDefinition = attributeDefinition;
        deletable = attributeDefinition.deletable;
        _sync = attributeDefinition.sync;
        // Both conditions must hold: a String attribute named Name gives true, the one named by
        // kUserId gives false, and an attribute of another type gives false whatever its name.
        drawSync = attributeDefinition.name != UserPropertyDefinition.kUserId && attributeDefinition.type == AttributeType.String;
    }

    public PropertyDefinition(ReferenceDefinition referenceDefinition)
        : this(PropertyType.Reference)
    {
        // Only the object is taken over here, so deletable keeps its initial true and Sync reads
        // false. The asset reference and enum constructors work the same way.
        this.referenceDefinition = referenceDefinition;
    }

    public PropertyDefinition(AssetReferenceDefinition assetReferenceDefinition)
        : this(PropertyType.AssetReference)
    {
        this.assetReferenceDefinition = assetReferenceDefinition;
    }

    public PropertyDefinition(EnumPropertyDefinition enumPropertyDefinition)
        : this(PropertyType.Enum)
    {
        this.enumPropertyDefinition = enumPropertyDefinition;
    }

    /// <summary>The wrapped definition of the current kind, or null for an unknown kind.</summary>
    public BaseData? Wrapped => type switch
    {
        PropertyType.Stat => statDefinition,
        PropertyType.Attribute => attributeDefinition,
        PropertyType.Reference => referenceDefinition,
        PropertyType.Enum => enumPropertyDefinition,
        PropertyType.AssetReference => assetReferenceDefinition,
        _ => null,
    };

    /// <summary>
    /// An unknown kind has no wrapped definition and gives -1.
    /// </summary>
    public int Id => Wrapped?.id ?? -1;

    public string Name
    {
        // The default text stands in both for an unknown kind and for a wrapped definition whose
        // name is null. Writes under an unknown kind are dropped.
        get => Wrapped?.name ?? BaseData.kDefaultText;
        set
        {
            if (Wrapped is { } wrapped)
            {
                wrapped.name = value;
            }
        }
    }

    /// <summary>
    /// Stats, attributes and asset references give the name of their own enum value, so an
    /// AttributeType.String attribute reads "String"; references and enums give a fixed label.
    /// </summary>
    public string ValueType => type switch
    {
        PropertyType.Stat => statDefinition.valueType.ToString(),
        PropertyType.Attribute => attributeDefinition.type.ToString(),
        PropertyType.Reference => kReferenceLabel,
        PropertyType.Enum => kEnumLabel,
        PropertyType.AssetReference => assetReferenceDefinition.type.ToString(),
        _ => BaseData.kDefaultText,
    };

    /// <summary>The label shown; references show a fixed label and enums the default text, and ignore writes.</summary>
    public string DisplayName
    {
        get => type switch
        {
            PropertyType.Stat => statDefinition.displayName,
            PropertyType.Attribute => attributeDefinition.displayName,
            PropertyType.Reference => kReferenceLabel,
            PropertyType.AssetReference => assetReferenceDefinition.displayName,
            _ => BaseData.kDefaultText,
        };
        set
        {
            switch (type)
            {
                case PropertyType.Stat:
                    statDefinition.displayName = value;
                    break;
                case PropertyType.Attribute:
                    attributeDefinition.displayName = value;
                    break;
                case PropertyType.AssetReference:
                    assetReferenceDefinition.displayName = value;
                    break;
            }
        }
    }

    /// <summary>
    /// References and enums have no icon here: they read null, and a write to them is ignored
    /// without an error, so a value just set may not read back.
    /// </summary>
    public Texture? DisplayIcon
    {
        get => type switch
        {
            PropertyType.Stat => statDefinition.displayIcon,
            PropertyType.Attribute => attributeDefinition.displayIcon,
            PropertyType.AssetReference => assetReferenceDefinition.displayIcon,
            _ => null,
        };
        set
        {
            switch (type)
            {
                case PropertyType.Stat:
                    statDefinition.displayIcon = value;
                    break;
                case PropertyType.Attribute:
                    attributeDefinition.displayIcon = value;
                    break;
                case PropertyType.AssetReference:
                    assetReferenceDefinition.displayIcon = value;
                    break;
            }
        }
    }

    /// <summary>
    /// Unlike the icon and display name, the width is kept by all five kinds. An unknown kind reads
    /// 80, the same width a new ReferenceDefinition starts with, and ignores writes.
    /// </summary>
    public int ColWidth
    {
        get => type switch
        {
            PropertyType.Stat => statDefinition.colWidth,
            PropertyType.Attribute => attributeDefinition.colWidth,
            PropertyType.Reference => referenceDefinition.colWidth,
            PropertyType.Enum => enumPropertyDefinition.colWidth,
            PropertyType.AssetReference => assetReferenceDefinition.colWidth,
            _ => 80,
        };
        set
        {
            switch (type)
            {
                case PropertyType.Stat:
                    statDefinition.colWidth = value;
                    break;
                case PropertyType.Attribute:
                    attributeDefinition.colWidth = value;
                    break;
                case PropertyType.Reference:
                    referenceDefinition.colWidth = value;
                    break;
                case PropertyType.Enum:
                    enumPropertyDefinition.colWidth = value;
                    break;
                case PropertyType.AssetReference:
                    assetReferenceDefinition.colWidth = value;
                    break;
            }
        }
    }

    /// <summary>The wrapper's own sync switch; a write also sets the wrapped stat's or attribute's.</summary>
    public bool Sync
    {
        // Read from the wrapper's copy, so a change made directly on the wrapped definition after
        // construction does not show here.
        get => _sync;
        set
        {
            // Set for every kind; for references, enums and asset references this is the only
            // place the value goes, so it lasts no longer than the wrapper.
            _sync = value;
            if (type == PropertyType.Stat)
            {
                statDefinition.sync = value;
            }
            else if (type == PropertyType.Attribute)
            {
                attributeDefinition.sync = value;
            }
        }
    }
}

namespace Halvex.StoreVariants;

/// <summary>Tells the authoring tools which column of the store-variant data fills a configuration field.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class ImportedId(string fieldId, StorePlatform storePlatform = StorePlatform.Any) : Attribute
{
    public const string Store = "store";
    public const string VariantName = "variant_name";
    public const string Platform = "variant_platform";

    public string FieldId => fieldId;
    public StorePlatform StorePlatform => storePlatform;
}

/// <summary>Limits the import to the variants of one platform.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class ImportedIdPlatformConstraintAttribute(StorePlatform storePlatform) : Attribute
{
    public StorePlatform StorePlatform => storePlatform;
}

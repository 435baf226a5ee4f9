namespace Engine;

/// <summary>Implemented by loaded data that must finish itself once its fields are read.</summary>
public interface IAfterLoad
{
    void OnAfterLoad();
}

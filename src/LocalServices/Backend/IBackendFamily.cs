namespace LocalServices.Backend;

/// <summary>A family of backend actions, which maps its routes into its own route group.</summary>
public interface IBackendFamily
{
    void Map(BackendRoutes routes);
}

/*
 * Runs a subclass's GetConfig through Configure and keeps the result in Config; Configure must
 * come before the first read of Config, and calling it again after it has succeeded throws.
 */
namespace Korvane.Game.Flow.Boot;

/// <summary>Builds the settings of one module, once.</summary>
public abstract class BaseConfigurator<TConfig>
    where TConfig : class
{
    public bool IsConfigured { get; private set; }

    /// <exception cref="ConfiguratorException">Before <see cref="Configure"/>.</exception>
    public TConfig Config
    {
        get => field ?? throw new ConfiguratorException("Configurator not configured");
        private set;
    }

    public void Configure()
    {
        if (IsConfigured)
            throw new ConfiguratorException("Configurator has already configured");
        Config = GetConfig();
        // Reached only if GetConfig returned, so a build that throws can be tried again.
        IsConfigured = true;
    }

    protected abstract TConfig GetConfig();
}

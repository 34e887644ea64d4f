/*
 * Starts the registry with chosen templates in TemplateCatalog and checks which component ends up
 * in Objects and in the Instance of its type. Registry builds the object inactive, sets the two
 * parents and then activates it, which is when the services are created. Later changes go through
 * AddObject and DestroyObject, whose complaints are read from a LogCapture opened before the
 * registry starts.
 */
namespace Sudsy.Framework.Tests.Services;

/// <summary>The registry's templates: missing ones, "_Override" lookup, duplicates and removal.</summary>
public class ServicesRegistryTests
{
    /// <summary>
    /// The global:: prefix is needed because the enclosing namespace itself ends in Services, and
    /// that name would be found before the type.
    /// </summary>
    static global::Services Registry()
    {
        var go = new GameObject("Services");
        go.SetActive(false);
        var services = go.AddComponent<global::Services>();
        services.m_GuiParent = new GameObject("Gui", go.Transform).Transform;
        services.m_SystemParent = new GameObject("System", go.Transform).Transform;
        go.SetActive(true);
        return services;
    }

    static GameObject Template<T>(string name) where T : Component, new()
    {
        var go = new GameObject(name);
        go.AddComponent<T>();
        return go;
    }

    [Fact]
    public void Missing_templates_are_named_and_stood_in_for_and_an_override_wins_over_the_plain_template()
    {
        using (var log = new LogCapture(LogLevel.Debug))
        using (HeadlessRun.Start())
        {
            var services = Registry();
            var nulls = log.At(LogLevel.Error).Where(m => m.StartsWith("Services object null")).ToList();
            // Thirteen errors go with thirteen objects: a service without a template is reported
            // but still gets a component, so Instance can be used, as the KidLock calls below do.
            Assert.Equal(13, nulls.Count);
            Assert.Contains(nulls, m => m.Contains("\"KidLock\""));
            Assert.Equal(13, services.Objects.Count);
            Assert.NotNull(KidLock.Instance);
            Assert.NotNull(ResetDialog.Instance);
            KidLock.Instance!.InitLock();
            Assert.False(KidLock.Instance.IsShown);
        }

        // GrownUps has both templates, so the override is used and the plain one is not placed.
        // The icon's override carries no component, so the search has to go on to the plain
        // template.
        TemplateCatalog.Register("GrownUps", () => Template<GrownUps>("Plain"));
        TemplateCatalog.Register("GrownUps_Override", () => Template<GrownUps>("Override"));
        TemplateCatalog.Register("GrownUpsIcon_Override", () => new GameObject("EmptyOverride"));
        TemplateCatalog.Register("GrownUpsIcon", () => Template<GrownUpsIcon>("PlainIcon"));
        using (HeadlessRun.Start())
        {
            var services = Registry();
            var gui = services.m_GuiParent!;
            Assert.Equal("Override", GrownUps.Instance!.Name);
            Assert.Null(gui.Find("Plain"));
            // The empty override is placed all the same and stays under the GUI parent, although
            // the plain icon supplies the service.
            Assert.NotNull(gui.Find("EmptyOverride"));
            Assert.Same(GrownUpsIcon.Instance, services.Objects[typeof(GrownUpsIcon)]);
            Assert.Equal("PlainIcon", GrownUpsIcon.Instance!.Name);
        }
    }

    [Fact]
    public void A_duplicate_replaces_the_entry_and_removal_of_an_unknown_type_destroys_nothing()
    {
        using var log = new LogCapture(LogLevel.Debug);
        using var run = HeadlessRun.Start();
        var services = Registry();
        var second = new GameObject("second").AddComponent<StateManager>();
        services.AddObject(second);
        Assert.Contains(log.At(LogLevel.Error), m => m.StartsWith("Services object duplicate"));
        // The newcomer wins: the duplicate is logged as an error, yet the entry now points to it.
        Assert.Same(second, services.Objects[typeof(StateManager)]);
        services.DestroyObject(second, andObject: true);
        Assert.False(services.Objects.ContainsKey(typeof(StateManager)));
        // An engine object converts to false once it is destroyed, so this checks that the object
        // itself is gone, not just its entry.
        Assert.False(second.GameObject);
        // The StateManager entry was removed just above, so this component belongs to a type the
        // registry no longer knows.
        var stray = new GameObject("stray").AddComponent<StateManager>();
        services.DestroyObject(stray, andObject: false);
        Assert.Contains(log.At(LogLevel.Error), m => m.StartsWith("Services object not found"));
        Assert.True(stray);
    }
}

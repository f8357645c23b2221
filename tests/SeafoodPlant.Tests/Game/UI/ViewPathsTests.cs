/*
 * Loads each registered template and resolves every ChildBinder binding of the view components in
 * it, so a renamed or moved template node fails here with the template, field and path named.
 */
using SeafoodPlant.Content;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.UI;

public class ViewPathsTests : GameTest
{
    [Fact]
    public void Every_bound_field_of_every_view_finds_its_part_in_the_templates()
    {
        // Registration comes first because the loop below walks the registered template paths.
        GameContent.Register();
        var views = typeof(MainPanelCom).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && typeof(Component).IsAssignableFrom(t) && !ChildBinder.Of(t).IsEmpty).ToHashSet();
        var built = new HashSet<Type>();
        var missing = new List<string>();
        var components = new List<Component>();
        foreach (var path in ResourceRegistry.TemplatePaths.Order())
        {
            components.Clear();
            ResourceRegistry.LoadTemplate(path)!.GetComponentsInChildren(components, includeInactive: true);
            foreach (var view in components)
            {
                var type = view.GetType();
                if (!views.Contains(type)) continue;
                built.Add(type);
                foreach (var binding in ChildBinder.Of(type))
                    if (ChildBinder.Resolve(view.Node, binding) == null) missing.Add($"{path}: {type.Name}.{binding.Field.Name} at \"{binding.Path}\"");
            }
        }
        Assert.Empty(missing);
        // A view that no template holds is never reached by the loop, so its bindings would go
        // unchecked without this comparison.
        Assert.Empty(views.Except(built).Select(t => t.Name));
        Assert.Contains(typeof(MainPanelCom), built); // the scan does see the views
    }
}

/*
 * Lists public instance fields of reference type that are null on the game's own components,
 * inactive ones included, unless the field carries OptionalAttribute. It loads nothing itself: the
 * caller loads and steps the scene first, and the scene name only labels the entries.
 */
using System.Reflection;
using Tilestack.Engine;
using Tilestack.Engine.Scenes;

namespace Installers.Tests;

/// <summary>The public reference fields of the game's components in the loaded scenes that nothing set.</summary>
internal static class SceneFieldsProbe
{
    public static List<string> Unset(string scene)
    {
        var game = typeof(Scenes.GameScenes).Assembly;
        var unset = new List<string>();
        foreach (var component in SceneManager.FindObjectsOfType<Component>(includeInactive: true))
        {
            var type = component.GetType();
            if (type.Assembly != game) continue;
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                // Value types cannot be left unset in this sense; nullable structs are value types
                // too and are skipped.
                if (field.FieldType.IsValueType || field.GetValue(component) is not null) continue;
                if (field.GetCustomAttribute<OptionalAttribute>() is not null) continue;
                unset.Add($"{scene}: {type.Name}.{field.Name} on '{component.GameObject.Name}'");
            }
        }
        return unset;
    }
}

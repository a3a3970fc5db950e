/*
 * Searches all types in this assembly for static methods, public or not, that carry the asked
 * attribute, and yields each with its attribute instance.
 */
using System.Reflection;

namespace Sprig.Tools;

/// <summary>Finds the tools' static methods by their attribute.</summary>
internal static class Marked
{
    public static IEnumerable<(T Mark, MethodInfo Method)> With<T>() where T : Attribute =>
        from type in typeof(Marked).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        let mark = method.GetCustomAttribute<T>()
        where mark is not null
        select (mark, method);
}

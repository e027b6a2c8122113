/*
 * Holds the Russian captions of the menu's built-in widgets as compile-time constants; DevContent,
 * for one, takes its transparency slider and save and load captions from here.
 */
using Korvane.Engine.Ui;

namespace Korvane.Game.DevTools.Menu;

/// <summary>The captions of the dev menu's own widgets.</summary>
public static class Labels
{
    public const string Color = "Цвет";
    public const string Preset = "Пресет";
    public const string Target = "Целевой объект";
    public const string Parameter = "Параметр";
    public const string ColorScheme = "Цветовая схема";
    public const string LocalPosition = "Локальная позиция";
    public const string LocalRotation = "Локальный поворот";
    public const string LocalScale = "Локальный масштаб";
    /// <summary>
    /// Tells the user to restart the application for the changes to take effect.
    /// </summary>
    public const string ReloadMessage = "Перезапустите приложение, чтобы изменения вступили в силу";
    /// <summary>
    /// Speaks of resetting an assignment, unlike the bare "reset" below.
    /// </summary>
    public const string ResetAbTest = "Сбросить привязку";
    public const string Reset = "Сбросить";
    public const string AbTestGroup = "Группа AB тестов";
    public const string UseTestUrl = "Использовать тестовый URL";
    public const string TransparencySlider = "Прозрачность меню";
    public const string SaveButton = "Сохранить";
    public const string LoadButton = "Загрузить";
}

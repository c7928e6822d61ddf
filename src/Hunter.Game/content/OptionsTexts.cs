/*
 * Holds the wording of the options screen as one static table, filled once when the type is
 * initialised and only read through its public interface after that. There are two groups of rows:
 * the screen's own labels, prompts and column heads sit under constant-like keys, while the names
 * of the bindable actions sit under keys worked out by OptionsText.ActionKey from a GameAction. A
 * reader has to build an action's key through that same method to find its row. The table does no
 * formatting itself: texts with a {0} are templates, and whoever shows them has to fill the gap.
 */
using Hunter.Game.Menu;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The options screen's texts in the nine languages (English, Chinese, Japanese, Portuguese, French,
/// German, Italian, Spanish, Russian), under the label keys of <see cref="OptionsText"/>. Key names
/// ("Left Shift", "Esc") stay as printed on the keys.
/// </summary>
internal static class OptionsTexts
{
    /// <summary>
    /// The nine strings go in by position, in the order given above, and all have the same type, so
    /// two swapped languages still compile. Each row is set through the indexer: a repeated key
    /// does not throw, the later row silently replaces the earlier one. A GameAction without a row
    /// here has no entry, and indexing with its key throws KeyNotFoundException. Keep {0} in all
    /// nine texts of a template, as word order differs: with "Feuern" filled in, the German prompt
    /// begins "Taste für Feuern drücken", while the English one ends its phrase with the name,
    /// "Press a key for Fire".
    /// </summary>
    public static readonly IReadOnlyDictionary<string, LanguageText> All = new Dictionary<string, LanguageText>
    {
        [OptionsText.SettingsLabel] = new("Options", "选项", "オプション", "Opções", "Options", "Optionen", "Opzioni", "Opciones", "Настройки"),
        [OptionsText.ControlsLabel] = new("Controls", "操作", "操作", "Controles", "Commandes", "Steuerung", "Comandi", "Controles", "Управление"),
        [OptionsText.SchemeLabel] = new("Control scheme", "操作方式", "操作タイプ", "Esquema de controle", "Type de commandes", "Steuerungsart", "Schema comandi", "Esquema de control", "Схема управления"),
        [OptionsText.EasyLabel] = new("Easy", "简单", "かんたん", "Fácil", "Facile", "Einfach", "Facile", "Fácil", "Простое"),
        [OptionsText.ExpertLabel] = new("Expert", "专家", "エキスパート", "Avançado", "Expert", "Experte", "Esperto", "Experto", "Экспертное"),
        [OptionsText.PadLabel] = new("Pad", "触控板", "パッド", "Touchpad", "Pavé", "Touchpad", "Touchpad", "Panel", "Панель"),
        [OptionsText.StickLabel] = new("Stick", "摇杆", "スティック", "Analógico", "Joystick", "Stick", "Levetta", "Joystick", "Стик"),
        [OptionsText.MusicLabel] = new("Music", "音乐", "音楽", "Música", "Musique", "Musik", "Musica", "Música", "Музыка"),
        [OptionsText.SensitivityLabel] = new("Aim sensitivity", "瞄准灵敏度", "照準感度", "Sensibilidade da mira", "Sensibilité de visée", "Zielempfindlichkeit", "Sensibilità mira", "Sensibilidad al apuntar", "Чувствительность прицела"),
        [OptionsText.GyroLabel] = new("Tilt aiming", "体感瞄准", "傾き照準", "Mira por inclinação", "Visée par inclinaison", "Zielen durch Neigen", "Mira con inclinazione", "Apuntar inclinando", "Прицел наклоном"),
        [OptionsText.InvertLabel] = new("Invert vertical aim", "反转垂直瞄准", "上下の照準を反転", "Inverter mira vertical", "Inverser l'axe vertical", "Vertikale Achse umkehren", "Inverti asse verticale", "Invertir eje vertical", "Инверсия по вертикали"),
        [OptionsText.HintsLabel] = new("Key hints", "按键提示", "キーのヒント", "Dicas de teclas", "Aide des touches", "Tastenhinweise", "Suggerimenti tasti", "Ayuda de teclas", "Подсказки клавиш"),
        [OptionsText.DesktopLabel] = new("Desktop", "电脑", "パソコン", "Computador", "Ordinateur", "Computer", "Computer", "Ordenador", "Компьютер"),
        [OptionsText.MouseSensitivityLabel] = new("Mouse turn", "鼠标转向", "マウスの旋回", "Giro do mouse", "Rotation à la souris", "Drehen mit der Maus", "Rotazione mouse", "Giro con el ratón", "Поворот мышью"),
        [OptionsText.StickSensitivityLabel] = new("Gamepad stick turn", "手柄摇杆转向", "スティックの旋回", "Giro do analógico", "Rotation au joystick", "Drehen mit dem Stick", "Rotazione levetta", "Giro con el joystick", "Поворот стиком"),
        [OptionsText.FieldOfViewLabel] = new("Field of view", "视野", "視野角", "Campo de visão", "Champ de vision", "Sichtfeld", "Campo visivo", "Campo de visión", "Угол обзора"),
        [OptionsText.FullscreenLabel] = new("Fullscreen", "全屏", "フルスクリーン", "Tela cheia", "Plein écran", "Vollbild", "Schermo intero", "Pantalla completa", "Полный экран"),
        [OptionsText.AntialiasingLabel] = new("Anti-aliasing", "抗锯齿", "アンチエイリアス", "Antisserrilhamento", "Anticrénelage", "Kantenglättung", "Antialiasing", "Antialiasing", "Сглаживание"),
        [OptionsText.OnScreenControlsLabel] = new("Show on-screen controls", "显示屏幕按键", "画面のボタンを表示", "Mostrar controles na tela", "Commandes à l'écran", "Bildschirmtasten zeigen", "Comandi a schermo", "Controles en pantalla", "Экранные кнопки"),
        [OptionsText.KeyBindingsLabel] = new("Key bindings", "按键设置", "キー設定", "Configurar teclas", "Touches", "Tastenbelegung", "Configura tasti", "Asignar teclas", "Назначение клавиш"),
        [OptionsText.CloseLabel] = new("Close", "关闭", "閉じる", "Fechar", "Fermer", "Schließen", "Chiudi", "Cerrar", "Закрыть"),
        [OptionsText.BackLabel] = new("Back", "返回", "戻る", "Voltar", "Retour", "Zurück", "Indietro", "Atrás", "Назад"),
        [OptionsText.ResetKeysLabel] = new("Reset to defaults", "恢复默认", "初期設定に戻す", "Restaurar padrão", "Rétablir par défaut", "Standard wiederherstellen", "Ripristina predefiniti", "Restablecer valores", "По умолчанию"),
        [OptionsText.KeyboardColumnLabel] = new("Keys", "按键", "キー", "Teclas", "Touches", "Tasten", "Tasti", "Teclas", "Клавиши"),
        [OptionsText.GamepadColumnLabel] = new("Gamepad", "手柄", "ゲームパッド", "Controle", "Manette", "Gamepad", "Gamepad", "Mando", "Геймпад"),
        [OptionsText.PressKeyLabel] = new(
            "Press a key for {0}  (Esc cancels, Backspace clears)",
            "请为“{0}”按一个键（Esc 取消，Backspace 清除）",
            "「{0}」のキーを押してください（Esc でキャンセル、Backspace で解除）",
            "Pressione uma tecla para {0}  (Esc cancela, Backspace apaga)",
            "Appuyez sur une touche pour {0}  (Échap annule, Retour arrière efface)",
            "Taste für {0} drücken  (Esc bricht ab, Rücktaste löscht)",
            "Premi un tasto per {0}  (Esc annulla, Backspace cancella)",
            "Pulsa una tecla para {0}  (Esc cancela, Retroceso borra)",
            "Нажмите клавишу для «{0}»  (Esc — отмена, Backspace — очистить)"),
        [OptionsText.PressButtonLabel] = new(
            "Press a gamepad button for {0}  (Esc cancels, Backspace clears)",
            "请为“{0}”按一个手柄按钮（Esc 取消，Backspace 清除）",
            "「{0}」のゲームパッドのボタンを押してください（Esc でキャンセル、Backspace で解除）",
            "Pressione um botão do controle para {0}  (Esc cancela, Backspace apaga)",
            "Appuyez sur un bouton de la manette pour {0}  (Échap annule, Retour arrière efface)",
            "Gamepad-Taste für {0} drücken  (Esc bricht ab, Rücktaste löscht)",
            "Premi un pulsante del gamepad per {0}  (Esc annulla, Backspace cancella)",
            "Pulsa un botón del mando para {0}  (Esc cancela, Retroceso borra)",
            "Нажмите кнопку геймпада для «{0}»  (Esc — отмена, Backspace — очистить)"),
        [OptionsText.ConflictLabel] = new("also {0}", "与“{0}”重复", "「{0}」と重複", "também {0}", "aussi {0}", "auch {0}", "anche {0}", "también {0}", "также «{0}»"),
        [OptionsText.NoKeyLabel] = new("-", "-", "-", "-", "-", "-", "-", "-", "-"),
        [OptionsText.FrameCapLabel] = new("Frame cap", "帧率上限", "フレームレート上限", "Limite de FPS", "Limite d'images/s", "FPS-Limit", "Limite FPS", "Límite de FPS", "Предел FPS"),
        [OptionsText.VSyncLabel] = new("Vertical sync", "垂直同步", "垂直同期", "Sincronia vertical", "Synchro verticale", "V-Sync", "Sincronia verticale", "Sincronización vertical", "Верт. синхронизация"),
        [OptionsText.NoFrameCapLabel] = new("Unlimited", "无限制", "無制限", "Sem limite", "Illimité", "Unbegrenzt", "Illimitato", "Sin límite", "Без предела"),
        [OptionsText.NumberLabel] = new("{0}", "{0}", "{0}", "{0}", "{0}", "{0}", "{0}", "{0}", "{0}"),
        [OptionsText.NextLaunchLabel] = new("(next launch)", "（下次启动生效）", "（次回起動時）", "(ao reiniciar)", "(au prochain lancement)", "(beim nächsten Start)", "(al prossimo avvio)", "(al reiniciar)", "(после перезапуска)"),

        [OptionsText.ActionKey(GameAction.MoveForward)] = new("Move forward", "前进", "前進", "Avançar", "Avancer", "Vorwärts", "Avanti", "Avanzar", "Вперёд"),
        [OptionsText.ActionKey(GameAction.MoveBack)] = new("Move back", "后退", "後退", "Recuar", "Reculer", "Rückwärts", "Indietro", "Retroceder", "Назад"),
        [OptionsText.ActionKey(GameAction.MoveLeft)] = new("Move left", "向左", "左へ移動", "Esquerda", "Gauche", "Links", "Sinistra", "Izquierda", "Влево"),
        [OptionsText.ActionKey(GameAction.MoveRight)] = new("Move right", "向右", "右へ移動", "Direita", "Droite", "Rechts", "Destra", "Derecha", "Вправо"),
        [OptionsText.ActionKey(GameAction.Walk)] = new("Walk", "步行", "歩く", "Andar", "Marcher", "Gehen", "Camminare", "Caminar", "Шагом"),
        [OptionsText.ActionKey(GameAction.Sneak)] = new("Sneak", "潜行", "忍び足", "Andar furtivo", "Se faufiler", "Schleichen", "Muoversi furtivi", "Sigilo", "Красться"),
        [OptionsText.ActionKey(GameAction.Fire)] = new("Fire", "开火", "発射", "Atirar", "Tirer", "Feuern", "Spara", "Disparar", "Огонь"),
        [OptionsText.ActionKey(GameAction.ItemPanel)] = new("Item panel", "物品栏", "アイテム欄", "Painel de itens", "Objets", "Gegenstände", "Pannello oggetti", "Panel de objetos", "Предметы"),
        [OptionsText.ActionKey(GameAction.InstantShot)] = new("Instant shot", "快速射击", "即射", "Tiro rápido", "Tir instantané", "Sofortschuss", "Colpo istantaneo", "Disparo rápido", "Быстрый выстрел"),
        [OptionsText.ActionKey(GameAction.Reload)] = new("Reload", "装弹", "リロード", "Recarregar", "Recharger", "Nachladen", "Ricarica", "Recargar", "Перезарядка"),
        [OptionsText.ActionKey(GameAction.NextWeapon)] = new("Next weapon", "下一把武器", "次の武器", "Próxima arma", "Arme suivante", "Nächste Waffe", "Arma successiva", "Siguiente arma", "Следующее оружие"),
        [OptionsText.ActionKey(GameAction.Handgun)] = new("Handgun", "手枪", "ハンドガン", "Pistola", "Pistolet", "Pistole", "Pistola", "Pistola", "Пистолет"),
        [OptionsText.ActionKey(GameAction.Crossbow)] = new("Pistol crossbow", "手弩", "ピストルクロスボウ", "Besta de mão", "Arbalète de poing", "Pistolenarmbrust", "Balestra a pistola", "Ballesta de mano", "Пистолетный арбалет"),
        [OptionsText.ActionKey(GameAction.CompoundBow)] = new("Compound bow", "复合弓", "コンパウンドボウ", "Arco composto", "Arc à poulies", "Compoundbogen", "Arco compound", "Arco de poleas", "Блочный лук"),
        [OptionsText.ActionKey(GameAction.CampFire)] = new("Camp fire", "营火", "焚き火", "Fogueira", "Feu de camp", "Lagerfeuer", "Falò", "Hoguera", "Костёр"),
        [OptionsText.ActionKey(GameAction.NightVision)] = new("Night vision", "夜视", "暗視", "Visão noturna", "Vision nocturne", "Nachtsicht", "Visione notturna", "Visión nocturna", "Ночное зрение"),
        [OptionsText.ActionKey(GameAction.UseItem)] = new("Use item", "使用物品", "アイテムを使う", "Usar item", "Utiliser l'objet", "Gegenstand benutzen", "Usa oggetto", "Usar objeto", "Использовать предмет"),
        [OptionsText.ActionKey(GameAction.Whistle)] = new("Whistle the horse", "吹口哨唤马", "馬を口笛で呼ぶ", "Assobiar ao cavalo", "Siffler le cheval", "Pferd pfeifen", "Fischia al cavallo", "Silbar al caballo", "Свистнуть коню"),
        [OptionsText.ActionKey(GameAction.GaitUp)] = new("Faster gait", "加快步伐", "歩調を上げる", "Andamento mais rápido", "Allure plus vive", "Schnellere Gangart", "Andatura più veloce", "Paso más rápido", "Быстрее аллюр"),
        [OptionsText.ActionKey(GameAction.GaitDown)] = new("Slower gait", "放慢步伐", "歩調を下げる", "Andamento mais lento", "Allure plus lente", "Langsamere Gangart", "Andatura più lenta", "Paso más lento", "Медленнее аллюр"),
        [OptionsText.ActionKey(GameAction.Pause)] = new("Pause", "暂停", "ポーズ", "Pausar", "Pause", "Pause", "Pausa", "Pausa", "Пауза"),
    };
}

namespace Gravelpeak.Content.Texts;

/// <summary>
/// Texts the shipped language table has no place for (the desktop settings, the driving keys, the level's
/// buttons and key legend, a few captions of our own), one line per language in the table's numbering: English, Turkish, German, French,
/// Spanish, Portuguese, Italian, Russian, Polish, Dutch.
/// </summary>
public static class ExtraTexts
{
    public static readonly IReadOnlyDictionary<string, string[]> Lines = new Dictionary<string, string[]>
    {
        ["game"] = ["GAME", "OYUN", "SPIEL", "JEU", "JUEGO", "JOGO", "GIOCO", "ИГРА", "GRA", "SPEL"],
        ["desktop"] = ["WINDOW AND SOUND", "PENCERE VE SES", "FENSTER UND TON", "FENÊTRE ET SON", "VENTANA Y SONIDO", "JANELA E SOM", "FINESTRA E AUDIO", "ОКНО И ЗВУК", "OKNO I DŹWIĘK", "VENSTER EN GELUID"],
        ["keys"] = ["DRIVING KEYS", "SÜRÜŞ TUŞLARI", "FAHRTASTEN", "TOUCHES DE CONDUITE", "TECLAS DE CONDUCCIÓN", "TECLAS DE CONDUÇÃO", "TASTI DI GUIDA", "КЛАВИШИ ВОЖДЕНИЯ", "KLAWISZE JAZDY", "RIJTOETSEN"],
        ["window"] = ["Window", "Pencere", "Fenster", "Fenêtre", "Ventana", "Janela", "Finestra", "Окно", "Okno", "Venster"],
        ["window size"] = ["Window size", "Pencere boyutu", "Fenstergröße", "Taille", "Tamaño", "Tamanho", "Dimensioni", "Размер окна", "Rozmiar okna", "Venstergrootte"],
        ["vsync"] = ["Vsync", "Dikey eşitleme", "VSync", "Synchro V", "Sincronía V", "Sincronia V", "Sincronia V", "Верт. синхр.", "Synchr. pionowa", "VSync"],
        ["volume"] = ["Volume", "Ses düzeyi", "Lautstärke", "Volume", "Volumen", "Volume", "Volume", "Громкость", "Głośność", "Volume"],
        ["windowed"] = ["Windowed", "Pencerede", "Fenster", "Fenêtré", "En ventana", "Em janela", "In finestra", "В окне", "W oknie", "In venster"],
        ["fullscreen"] = ["Fullscreen", "Tam ekran", "Vollbild", "Plein écran", "Pantalla completa", "Ecrã inteiro", "Schermo intero", "Весь экран", "Pełny ekran", "Volledig scherm"],
        ["on"] = ["On", "Açık", "An", "Oui", "Sí", "Sim", "Sì", "Вкл.", "Wł.", "Aan"],
        ["off"] = ["Off", "Kapalı", "Aus", "Non", "No", "Não", "No", "Выкл.", "Wył.", "Uit"],
        ["note"] =
        [
            "F11 also switches fullscreen. The window size is used while windowed. Anti-aliasing takes effect at the next start.",
            "F11 de tam ekrana geçer. Pencere boyutu pencere modunda kullanılır. Kenar yumuşatma bir sonraki açılışta etkinleşir.",
            "F11 schaltet auch auf Vollbild. Die Fenstergröße gilt im Fenstermodus. Kantenglättung wirkt ab dem nächsten Start.",
            "F11 bascule aussi en plein écran. La taille sert en mode fenêtré. L'anticrénelage s'applique au prochain lancement.",
            "F11 también cambia a pantalla completa. El tamaño se usa en ventana. El antialiasing se aplica al próximo inicio.",
            "F11 também muda para ecrã inteiro. O tamanho é usado em janela. O antialiasing aplica-se no próximo arranque.",
            "F11 passa anche a schermo intero. Le dimensioni valgono in finestra. L'antialiasing vale dal prossimo avvio.",
            "F11 тоже включает весь экран. Размер окна действует в оконном режиме. Сглаживание вступит в силу после перезапуска.",
            "F11 też włącza pełny ekran. Rozmiar okna działa w trybie okna. Wygładzanie zadziała po ponownym uruchomieniu.",
            "F11 schakelt ook naar volledig scherm. De grootte geldt in venstermodus. Anti-aliasing werkt na de volgende start.",
        ],
        ["Throttle"] = ["Throttle", "Gaz", "Gas", "Accélérer", "Acelerar", "Acelerar", "Accelera", "Газ", "Gaz", "Gas"],
        ["Brake"] = ["Brake", "Fren", "Bremse", "Freiner", "Frenar", "Travar", "Frena", "Тормоз", "Hamulec", "Remmen"],
        ["Left"] = ["Steer left", "Sola dön", "Links lenken", "Tourner à gauche", "Girar a la izquierda", "Virar à esquerda", "Sterza a sinistra", "Руль влево", "Skręt w lewo", "Links sturen"],
        ["Right"] = ["Steer right", "Sağa dön", "Rechts lenken", "Tourner à droite", "Girar a la derecha", "Virar à direita", "Sterza a destra", "Руль вправо", "Skręt w prawo", "Rechts sturen"],
        ["StartEngine"] = ["Start engine", "Motoru çalıştır", "Motor starten", "Démarrer", "Arrancar", "Ligar o motor", "Avvia motore", "Запуск двигателя", "Uruchom silnik", "Motor starten"],
        ["GearUp"] = ["Gear up", "Vites yükselt", "Hochschalten", "Rapport +", "Subir marcha", "Subir mudança", "Marcia su", "Передача вверх", "Bieg w górę", "Opschakelen"],
        ["GearDown"] = ["Gear down", "Vites düşür", "Runterschalten", "Rapport -", "Bajar marcha", "Baixar mudança", "Marcia giù", "Передача вниз", "Bieg w dół", "Terugschakelen"],
        ["Camera"] = ["Camera view", "Kamera", "Kamera", "Caméra", "Cámara", "Câmara", "Telecamera", "Камера", "Kamera", "Camera"],
        ["Rope"] = ["Rope", "Halat", "Seilwinde", "Treuil", "Cabrestante", "Guincho", "Verricello", "Трос", "Wyciągarka", "Lier"],
        ["Differential"] = ["Differential lock", "Diferansiyel kilidi", "Differenzialsperre", "Blocage du différentiel", "Bloqueo del diferencial", "Bloqueio do diferencial", "Blocco differenziale", "Блокировка дифф.", "Blokada dyferencjału", "Sperdifferentieel"],
        ["default keys"] = ["Default keys", "Varsayılan tuşlar", "Standardtasten", "Touches par défaut", "Teclas por defecto", "Teclas predefinidas", "Tasti predefiniti", "Клавиши по умолчанию", "Domyślne klawisze", "Standaardtoetsen"],
        ["subtitle"] =
        [
            "HEAVY HAULING OFF THE ROAD", "YOL DIŞINDA AĞIR YÜK", "SCHWERTRANSPORT IM GELÄNDE", "TRANSPORT LOURD HORS PISTE",
            "CARGA PESADA FUERA DE LA CARRETERA", "CARGA PESADA FORA DE ESTRADA", "TRASPORTI PESANTI FUORISTRADA", "ТЯЖЁЛЫЕ ГРУЗЫ ПО БЕЗДОРОЖЬЮ",
            "CIĘŻKI TRANSPORT W TERENIE", "ZWAAR TRANSPORT OFFROAD",
        ],
        ["press continue"] =
        [
            "Press continue to drive.", "Sürmek için devam et'e bas.", "Zum Losfahren auf Weiter drücken.", "Appuyez sur continuer pour rouler.",
            "Pulsa continuar para conducir.", "Prime continuar para conduzir.", "Premi continua per guidare.", "Нажмите «Далее», чтобы ехать.",
            "Naciśnij dalej, aby jechać.", "Druk op verder om te rijden.",
        ],
        ["locked"] = ["LOCKED", "KİLİTLİ", "GESPERRT", "VERROUILLÉ", "BLOQUEADO", "BLOQUEADO", "BLOCCATO", "ЗАКРЫТО", "ZABLOKOWANY", "VERGRENDELD"],
        ["gas"] = ["GAS", "GAZ", "GAS", "GAZ", "ACELERAR", "ACELERAR", "GAS", "ГАЗ", "GAZ", "GAS"],
        ["gear"] = ["GEAR", "VİTES", "GANG", "VITESSE", "MARCHA", "MUDANÇA", "MARCIA", "ПЕРЕДАЧА", "BIEG", "VERSNELLING"],
        ["chase"] = ["Chase", "Takip", "Folgen", "Suivi", "Seguir", "Seguir", "Segui", "Следом", "Pościg", "Volgen"],
        ["cab"] = ["Cab", "Kabin", "Kabine", "Cabine", "Cabina", "Cabine", "Cabina", "Кабина", "Kabina", "Cabine"],
        ["resume"] = ["RESUME", "DEVAM ET", "WEITER", "REPRENDRE", "REANUDAR", "RETOMAR", "RIPRENDI", "ПРОДОЛЖИТЬ", "WZNÓW", "HERVATTEN"],
        ["restart"] = ["RESTART", "YENİDEN BAŞLAT", "NEUSTART", "RECOMMENCER", "REINICIAR", "REINICIAR", "RICOMINCIA", "ЗАНОВО", "OD NOWA", "OPNIEUW"],
        ["menu"] = ["MENU", "MENÜ", "MENÜ", "MENU", "MENÚ", "MENU", "MENU", "МЕНЮ", "MENU", "MENU"],
        ["play again"] = ["PLAY AGAIN", "TEKRAR OYNA", "NOCHMAL", "REJOUER", "JUGAR DE NUEVO", "JOGAR DE NOVO", "RIGIOCA", "ЕЩЁ РАЗ", "ZAGRAJ PONOWNIE", "OPNIEUW SPELEN"],
        ["try again"] = ["TRY AGAIN", "TEKRAR DENE", "NOCHMAL VERSUCHEN", "RÉESSAYER", "REINTENTAR", "TENTAR DE NOVO", "RIPROVA", "ПОПРОБОВАТЬ СНОВА", "SPRÓBUJ PONOWNIE", "OPNIEUW PROBEREN"],
        ["time is up"] = ["TIME IS UP", "SÜRE DOLDU", "ZEIT ABGELAUFEN", "TEMPS ÉCOULÉ", "SE ACABÓ EL TIEMPO", "TEMPO ESGOTADO", "TEMPO SCADUTO", "ВРЕМЯ ВЫШЛО", "KONIEC CZASU", "TIJD IS OM"],
        ["lost message"] =
        [
            "The truck did not make it.", "Kamyon başaramadı.", "Der Lastwagen hat es nicht geschafft.", "Le camion n'est pas arrivé.",
            "El camión no lo logró.", "O camião não conseguiu.", "Il camion non ce l'ha fatta.", "Грузовик не доехал.",
            "Ciężarówka nie dojechała.", "De vrachtwagen heeft het niet gehaald.",
        ],
        ["legend pedals"] =
        [
            "throttle, brake and reverse", "gaz, fren ve geri", "Gas, Bremse und rückwärts", "accélérer, freiner, reculer",
            "acelerar, frenar y marcha atrás", "acelerar, travar e marcha-atrás", "accelera, frena e retromarcia", "газ, тормоз и задний ход",
            "gaz, hamulec i wsteczny", "gas, remmen en achteruit",
        ],
        ["legend steer"] =
        [
            "steer (J / L: tilt)", "direksiyon (J / L: eğim)", "lenken (J / L: neigen)", "tourner (J / L : inclinaison)", "girar (J / L: inclinar)",
            "virar (J / L: inclinar)", "sterza (J / L: inclina)", "руль (J / L: наклон)", "skręt (J / L: przechył)", "sturen (J / L: kantelen)",
        ],
        ["legend pause"] = ["pause", "duraklat", "Pause", "pause", "pausa", "pausa", "pausa", "пауза", "pauza", "pauze"],
        ["legend gears"] =
        [
            "gear up / down (manual)", "vites yükselt / düşür (manuel)", "hoch- / runterschalten (manuell)", "rapport + / - (manuelle)",
            "subir / bajar marcha (manual)", "subir / baixar mudança (manual)", "marcia su / giù (manuale)", "передача вверх / вниз (механика)",
            "bieg w górę / w dół (ręczna)", "op- / terugschakelen (handmatig)",
        ],
        ["legend mouse"] =
        [
            "Right mouse drag, right stick: turn the camera; mouse wheel: zoom",
            "Sağ fareyle sürükle, sağ çubuk: kamerayı döndür; fare tekerleği: yakınlaştır",
            "Rechte Maustaste ziehen, rechter Stick: Kamera drehen; Mausrad: Zoom",
            "Glisser clic droit, stick droit : tourner la caméra ; molette : zoom",
            "Arrastrar con botón derecho, stick derecho: girar la cámara; rueda: zoom",
            "Arrastar com o botão direito, stick direito: rodar a câmara; roda: zoom",
            "Trascina col tasto destro, stick destro: ruota la visuale; rotellina: zoom",
            "Правая кнопка мыши, правый стик: поворот камеры; колесо: масштаб",
            "Przeciąganie prawym przyciskiem, prawa gałka: obrót kamery; kółko: zoom",
            "Rechts slepen, rechterstick: camera draaien; muiswiel: zoomen",
        ],
        ["screenshot saved"] =
        [
            "Screenshot saved: {0}", "Ekran görüntüsü kaydedildi: {0}", "Bildschirmfoto gespeichert: {0}", "Capture enregistrée : {0}",
            "Captura guardada: {0}", "Captura guardada: {0}", "Screenshot salvato: {0}", "Снимок экрана сохранён: {0}",
            "Zrzut ekranu zapisany: {0}", "Schermafbeelding opgeslagen: {0}",
        ],
        ["press a key"] =
        [
            "press a key (Esc cancels)", "bir tuşa bas (Esc iptal)", "Taste drücken (Esc bricht ab)", "appuyez sur une touche (Échap annule)",
            "pulsa una tecla (Esc cancela)", "prime uma tecla (Esc cancela)", "premi un tasto (Esc annulla)", "нажмите клавишу (Esc — отмена)",
            "naciśnij klawisz (Esc anuluje)", "druk op een toets (Esc annuleert)",
        ],
    };

    /// <summary>The line for language number <paramref name="language"/>; English for a number the table does not have.</summary>
    public static string Get(string key, int language)
    {
        if (!Lines.TryGetValue(key, out var line)) return key;
        return language >= 0 && language < line.Length ? line[language] : line[0];
    }
}
